using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;

namespace TwentyFour.Engine.Resources;

/// <summary>
/// The game's resources by path without extension, '/'-separated, below the assets folder
/// ("sprites/ui/btn", "UI/UIEngine", "table/Language"). Loaded once and shared: change a
/// template only through a copy made with <see cref="Core.Node.Instantiate"/>. A missing
/// resource is null, never an exception. Packed resources load on any thread (see
/// <see cref="Preload"/>); bundles, unloading and the root belong to the main thread. The
/// root and what is cached belong to the running flow (see <see cref="FlowServices"/>).
/// </summary>
public static class Resources
{
    private static State S => FlowServices.Get<State>();

    private static Dictionary<string, (BundleSource Bundle, ResourceSet Set)> Bundles => S.Bundles;

    /// <summary>The "assets" folder next to the executable.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The assets folder; setting it drops everything cached.</summary>
    public static string Root
    {
        get => S.Root ??= DefaultRoot;
        set
        {
            var s = S;
            s.Root = Path.GetFullPath(value);
            s.Packed = null;
        }
    }

    /// <summary>The folder below which asset bundles live: "{user data}/resources".</summary>
    public static string BundleRoot => Path.Combine(DataPaths.UserDataDir, "resources");

    private static ResourceSet Packed
    {
        get
        {
            var s = S;
            if (Volatile.Read(ref s.Packed) is { } set) return set;
            var made = new ResourceSet(new FolderSource(Root));
            return Interlocked.CompareExchange(ref s.Packed, made, null) ?? made;
        }
    }

    /// <summary>The resource of type T at <paramref name="path"/>: a template's prototype
    /// (<see cref="Core.Node"/>) or the component of type T on its root, a
    /// <see cref="Graphics.Sprite"/>, <see cref="Graphics.Texture"/>, <see cref="Audio.AudioClip"/>
    /// or <see cref="TextAsset"/>; null when there is none.</summary>
    public static T? Load<T>(string? path) where T : class => Load(path, typeof(T)) as T;

    public static object? Load(string? path, Type type)
    {
        var safe = Checked(path);
        return safe is null ? null : Packed.Load(safe, type);
    }

    /// <summary>Starts making <paramref name="templates"/> (and what they name: sprites, nested
    /// templates) on a worker thread, so a screen that asks for them while the window still opens
    /// finds them made, or waits only for the one being made.</summary>
    public static Task Preload(IReadOnlyList<string> templates) => Task.Run(() =>
    {
        foreach (var path in templates) Load(path, typeof(Core.Node));
    });

    /// <summary>The whole text of a text resource, or null.</summary>
    public static string? LoadText(string? path) => Load<TextAsset>(path)?.Text;

    /// <summary>The resource of type T named by the last segment of <paramref name="path"/>,
    /// from the asset bundle file "{user data}/resources/{path}"; null when the file is absent or
    /// not a bundle. An opened bundle stays open.</summary>
    public static T? LoadFromBundle<T>(string? path) where T : class
    {
        var safe = Checked(path);
        if (safe is null) return null;
        var file = SafePath.Combine(BundleRoot, safe);
        if (file is null || !File.Exists(file)) return null;
        if (!SafePath.StaysInside(BundleRoot, file))
        {
            Log.Error($"Asset bundle '{file}' is a link to somewhere outside '{BundleRoot}'; refused.");
            return null;
        }
        if (!Bundles.TryGetValue(file, out var bundle))
        {
            var opened = BundleSource.Open(file);
            if (opened is null) return null;
            bundle = (opened, new ResourceSet(opened));
            Bundles[file] = bundle;
        }
        var name = bundle.Bundle.ResolveName(SafePath.LastSegment(safe));
        return name is null ? null : bundle.Set.Load(name, typeof(T)) as T;
    }

    /// <summary>Lets resources that nothing references any more be collected; a later load
    /// reads them again.</summary>
    public static void UnloadUnused()
    {
        S.Packed?.ReleaseUnused();
        foreach (var (_, set) in Bundles.Values) set.ReleaseUnused();
    }

    /// <summary>Closes the open bundles and drops every cache (tests, or after a bundle download
    /// replaced a file).</summary>
    public static void Reset()
    {
        S.Packed = null;
        foreach (var (bundle, _) in Bundles.Values) bundle.Dispose();
        Bundles.Clear();
    }

    private static string? Checked(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var safe = SafePath.Normalize(path);
        if (safe is null) Log.Error($"Resource path '{path}' is refused: it would leave the assets folder.");
        return safe;
    }

    private sealed class State
    {
        public string? Root;
        public ResourceSet? Packed;
        public Dictionary<string, (BundleSource Bundle, ResourceSet Set)> Bundles { get; } = new(StringComparer.Ordinal);
    }
}
