using System.Reflection;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Resources;
using TwentyFour.Game.Tests.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.App;

/// <summary>Every shipped template loads and every window of the game can be made from its
/// template in the started game, without a single error line.</summary>
public sealed class EveryWindowTests
{
    private static IEnumerable<string> TemplatePaths() =>
        Directory.EnumerateFiles(ShippedAssets.Root, "*.node.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(ShippedAssets.Root, f).Replace('\\', '/')[..^".node.json".Length])
            .Order(StringComparer.Ordinal);

    /// <summary>The window classes whose single instance is made from a template on first use.</summary>
    private static IEnumerable<PropertyInfo> WindowInstances() =>
        typeof(Window).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && typeof(Window).IsAssignableFrom(t))
            .Select(t => t.GetProperty("inst", BindingFlags.Public | BindingFlags.Static))
            .OfType<PropertyInfo>()
            .OrderBy(p => p.DeclaringType!.FullName, StringComparer.Ordinal);

    [Fact]
    public void Every_template_loads_and_every_window_is_made_without_an_error_line()
    {
        using var game = new GameFixture();
        var templates = TemplatePaths().ToList();
        var missing = templates.Where(path => Resources.Load<Node>(path) is null).ToList();
        var windows = WindowInstances().ToList();
        var unmade = windows.Where(p => p.GetValue(null) is not Window made || made == null).Select(p => p.DeclaringType!.Name).ToList();
        game.Host.Advance(1);

        Assert.True(templates.Count > 40, $"only {templates.Count} templates found");
        Assert.True(windows.Count > 20, $"only {windows.Count} windows found");
        Assert.Empty(missing);
        Assert.Empty(unmade);
        var errors = game.UI.Log.Errors.Intersect(game.Problems).ToList();
        Assert.Empty(errors);
    }
}
