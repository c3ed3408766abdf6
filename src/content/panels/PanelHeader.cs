/*
 * Gives panels a shared title row, in which the title takes the spare width and so pushes the
 * close button to the edge.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Ui;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Panels;

internal static class PanelHeader
{
    /// <summary>A panel's title with its close button.</summary>
    public static SceneObject Build(string title, out Button close) =>
        Row(Heading(title).Left().Grow(), IconButton("Close", Icons.Close, out close));
}
