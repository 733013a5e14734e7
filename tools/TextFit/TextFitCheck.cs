using System.Numerics;
using System.Reflection;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.Storage;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.TextFit;

/// <summary>A label whose text does not show whole inside its box, or runs under the button or
/// picture <paramref name="Under"/>.</summary>
public sealed record Misfit(string Template, LanguageType Language, string Label, string Text, float FontSize, Vector2 Box, Vector2 Needed, string? Under = null);

/// <summary>
/// Opens every window template under "assets/UI" in each language, filled as the game fills it,
/// and measures every visible label's shaped text against its box (1080 × 1920 canvas) and
/// against the buttons and pictures around it: a box may reach under a button while its text stays clear.
/// </summary>
public static class TextFitCheck
{
    /// <summary>The templates and the labels that did not fit, and the templates that could not be opened.</summary>
    public sealed record Report(IReadOnlyList<string> Templates, int Labels, IReadOnlyList<Misfit> Misfits, IReadOnlyList<string> Failures);

    /// <summary>Checks at the player's text size <paramref name="textScale"/> (1, 1.25 or 1.5).</summary>
    public static Report Run(string assetsRoot, float textScale = 1f)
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
                        labels += Check(template, open, language, textScale, folder, misfits, failures);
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
    private static int Check(string template, Func<Node?> open, LanguageType language, float textScale, string folder, List<Misfit> misfits, List<string> failures)
    {
        using var host = new HeadlessHost();
        Store.Current = KeyValueStore.Open(Path.Combine(folder, $"store-{language}.db"));
        host.UI.SetWindowSize(1080, 1920);
        LanguageManager.languageType = language;
        UIManager.inst.Init();
        host.UI.TextScale = textScale;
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
            // Long enough for the windows' pop-ins and deals to settle where they come to rest.
            host.Advance(0.6);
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
        var graphics = new List<Graphic>();
        root.GetComponentsInChildren(graphics, includeInactive: false);
        var measured = 0;
        foreach (var label in labels)
        {
            if (label.Text.Length == 0) continue;
            measured++;
            var rect = label.Node.Rect;
            var box = new Vector2(rect.Width, rect.Height);
            if (!label.TextFits)
            {
                misfits.Add(new Misfit(template, language, label.Node.Path, label.Text, label.ShownFontSize, box, label.ShownSize));
                continue;
            }
            if (Covering(label, graphics) is { } cover)
                misfits.Add(new Misfit(template, language, label.Node.Path, label.Text, label.ShownFontSize, box, label.ShownSize, cover.Path));
        }
        return measured;
    }

    /// <summary>The first node that hides part of the label's drawn text, by more than a unit each
    /// way: a button (it takes the press meant for the text's neighbour) or a picture drawn after the
    /// label. Its ancestors and anything holding the label's whole box are its background, and confetti
/// flies over everything by design; both sides
    /// are clipped by their masks first (tiles scrolled out of a list's view show nothing).</summary>
    private static Node? Covering(Label label, List<Graphic> graphics)
    {
        var text = Clipped(label.Node, TextWorldRect(label));
        var box = label.Node.WorldRect;
        var after = false;
        foreach (var graphic in graphics)
        {
            if (ReferenceEquals(graphic, label))
            {
                after = true;
                continue;
            }
            var node = graphic.Node;
            var button = node.Components.Any(c => c is IPointerClickHandler && c.Enabled);
            if (graphic is Label || graphic.Color.A <= 0f || !(button || after)) continue;
            if (IsBelow(label.Node, node) || IsBelow(node, label.Node) || node.GetComponentInParent<LanchPartical>() != null) continue;
            var area = node.WorldRect;
            if (area.Contains(box.Min) && area.Contains(box.Max)) continue;
            var overlap = Clipped(node, area).Intersect(text);
            if (overlap.Width > 1f && overlap.Height > 1f) return node;
        }
        return null;
    }

    /// <summary>Where the text is drawn, in world units: its shown size placed in the box by its alignment.</summary>
    private static Rect TextWorldRect(Label label)
    {
        var rect = label.Node.Rect;
        var size = Vector2.Min(label.ShownSize, rect.Size);
        var column = (int)label.Alignment % 3;
        var row = (int)label.Alignment / 3;
        var left = rect.XMin + column * (rect.Width - size.X) / 2f;
        var top = rect.YMax - row * (rect.Height - size.Y) / 2f;
        var a = label.Node.TransformPoint(new Vector2(left, top - size.Y));
        var b = label.Node.TransformPoint(new Vector2(left + size.X, top));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static Rect Clipped(Node node, Rect world)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n.GetComponent<Mask>() != null) world = world.Intersect(n.WorldRect);
        return world;
    }

    private static bool IsBelow(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
            if (ReferenceEquals(n, ancestor)) return true;
        return false;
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
