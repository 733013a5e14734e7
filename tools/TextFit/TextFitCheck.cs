using System.Numerics;
using System.Reflection;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.Storage;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.TextFit;

/// <summary>A label whose text does not show whole inside its box.</summary>
public sealed record Misfit(string Template, LanguageType Language, string Label, string Text, float FontSize, Vector2 Box, Vector2 Needed);

/// <summary>
/// Opens every window template under "assets/UI" in each language, filled as the game fills it,
/// and measures every visible label's shaped text against its box (1080 × 1920 canvas).
/// </summary>
public static class TextFitCheck
{
    /// <summary>The templates and the labels that did not fit, and the templates that could not be opened.</summary>
    public sealed record Report(IReadOnlyList<string> Templates, int Labels, IReadOnlyList<Misfit> Misfits, IReadOnlyList<string> Failures);

    public static Report Run(string assetsRoot)
    {
        var templates = Templates(assetsRoot);
        var misfits = new List<Misfit>();
        var failures = new List<string>();
        var labels = 0;
        var previousRoot = Resources.Root;
        var previousData = DataPaths.UserDataDir;
        var folder = Directory.CreateTempSubdirectory("twentyfour-textfit-").FullName;
        try
        {
            Resources.Reset();
            Resources.Root = assetsRoot;
            DataPaths.UserDataDir = folder;
            foreach (var language in Enum.GetValues<LanguageType>())
                foreach (var template in templates)
                    foreach (var open in Openings(template))
                        labels += Check(template, open, language, folder, misfits, failures);
        }
        finally
        {
            Store.Close();
            Resources.Reset();
            Resources.Root = previousRoot;
            DataPaths.UserDataDir = previousData;
            Directory.Delete(folder, recursive: true);
        }
        return new Report(templates, labels, misfits, failures);
    }

    /// <summary>Every template below "UI", by resource path.</summary>
    public static List<string> Templates(string assetsRoot)
    {
        var ui = Path.Combine(assetsRoot, "UI");
        return Directory.EnumerateFiles(ui, "*.node.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(assetsRoot, f).Replace('\\', '/')[..^".node.json".Length])
            .Where(p => p != UIManager.RootPath)
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Opens one template one way in one language; the number of labels with text it measured.</summary>
    private static int Check(string template, Func<Node?> open, LanguageType language, string folder, List<Misfit> misfits, List<string> failures)
    {
        using var host = new HeadlessHost();
        Store.Current = KeyValueStore.Open(Path.Combine(folder, $"store-{language}.db"));
        host.UI.SetWindowSize(1080, 1920);
        LanguageManager.languageType = language;
        UIManager.inst.Init();
        Node? root;
        var errors = new List<string>();
        void Note(LogMessage m)
        {
            if (m.Level >= LogLevel.Error) lock (errors) errors.Add(m.Message);
        }
        Log.MessageReceived += Note;
        try
        {
            root = open();
            host.Frames(3);
        }
        catch (Exception e)
        {
            failures.Add($"{template} ({language}): {e.GetType().Name}: {e.Message}");
            return 0;
        }
        finally
        {
            Log.MessageReceived -= Note;
        }
        if (root == null)
        {
            failures.Add($"{template} ({language}): nothing opened. {string.Join(" ", errors)}");
            return 0;
        }
        var labels = new List<Label>();
        root.GetComponentsInChildren(labels, includeInactive: false);
        var measured = 0;
        foreach (var label in labels)
        {
            if (label.Text.Length == 0) continue;
            measured++;
            if (label.TextFits) continue;
            var rect = label.Node.Rect;
            misfits.Add(new Misfit(template, language, label.Node.Path, label.Text, label.ShownFontSize, new Vector2(rect.Width, rect.Height), label.ShownSize));
        }
        return measured;
    }

    /// <summary>The ways to open the template as the game does: its window's own openers, or
    /// <c>inst.Show()</c> when a window class names it as its UIPath, else a plain copy.</summary>
    private static Func<Node?>[] Openings(string template)
    {
        if (TextFitOpeners.All.TryGetValue(template, out var openers)) return openers;
        if (WindowFor(template) is { } window)
            return [() =>
            {
                var inst = (Window)window.GetProperty("inst", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
                inst.Show();
                return inst.Node;
            }];
        return [() => AssetsManager.inst.Load<Node>(template, true, WindowManager.inst.parent)];
    }

    private static Type? WindowFor(string template) =>
        typeof(Window).Assembly.GetTypes().FirstOrDefault(t =>
            t.IsSubclassOf(typeof(Window)) && !t.IsAbstract
            && t.GetProperty("UIPath", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) is string path && path == template
            && t.GetProperty("inst", BindingFlags.Public | BindingFlags.Static) is not null);
}
