using Quorvane.Content.Ui;

namespace Quorvane.Desktop.Online;

/// <summary>Where the services put what they show: above the whole game, whichever scene it is in.</summary>
internal static class SystemSheet
{
    /// <returns>The sheet, to destroy when it has done its job.</returns>
    public static SceneObject Show(SceneObject content)
    {
        var sheet = World.Current.Scenes.Add(Kit.Sheet($"{content.Name}Sheet", CanvasLevel.System, content));
        sheet.KeepAcrossScenes();
        return sheet;
    }
}
