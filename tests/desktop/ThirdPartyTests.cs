/*
 * Checks that the package names among the libraries in quorvane.deps.json also stand in the
 * package lines of NOTICES.txt.
 */
using System.Text.Json.Nodes;

namespace Quorvane.Tests.Desktop;

public class ThirdPartyTests
{
    [Fact]
    public void Every_package_that_is_shipped_has_a_notice()
    {
        var shipped = JsonNode.Parse(Read("quorvane.deps.json"))!["libraries"]!.AsObject()
            .Where(library => (string?)library.Value!["type"] == "package")
            .Select(library => library.Key.Split('/')[0])
            .ToList();
        var named = Read("NOTICES.txt").Split('\n')
            .Where(line => line.StartsWith("  Package", StringComparison.Ordinal))
            .SelectMany(line => line.Split(' ', ','));

        // Guards the check below, which would pass on an empty list if the filter above matched
        // nothing.
        Assert.Contains("MonoGame.Library.OpenAL", shipped);
        Assert.Empty(shipped.Except(named));
    }

    private static string Read(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, name));
}
