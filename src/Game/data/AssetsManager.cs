using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Resources;

namespace TwentyFour.Game.Data;

/// <summary>
/// Loads resources by path without extension: first the resources packed with the application,
/// then an asset bundle in the player's data folder. Templates (and components on their roots)
/// can be handed out as fresh copies instead of the shared prototype.
/// </summary>
public sealed class AssetsManager : SingerObject<AssetsManager>
{
    /// <summary>The resource, a copy of it at the scene root when <paramref name="getClone"/> is
    /// set, or none.</summary>
    public T? Load<T>(string? path, bool getClone) where T : class => Load<T>(path, getClone, null);

    /// <summary>As the other form; a copy goes under <paramref name="parent"/> when one is given.
    /// An empty path loads nothing.</summary>
    public T? Load<T>(string? path, bool getNew, Node? parent) where T : class
    {
        var shared = LoadShared<T>(path);
        return shared is not null && getNew ? Copy(shared, parent != null ? parent : null, path!) : shared;
    }

    public string LoadText(string? path, string defaultValue) => LoadShared<TextAsset>(path)?.Text ?? defaultValue;

    /// <summary>The resource named by the last segment of <paramref name="path"/> from the bundle
    /// file "{data folder}/resources/{path}", or none.</summary>
    public T? LoadAb<T>(string? path) where T : class => Resources.LoadFromBundle<T>(path);

    /// <summary>Lets resources that nothing references any more be released.</summary>
    public void GC() => Resources.UnloadUnused();

    private T? LoadShared<T>(string? path) where T : class => Resources.Load<T>(path) ?? LoadAb<T>(path);

    private static T? Copy<T>(T shared, Node? parent, string path) where T : class
    {
        switch (shared)
        {
            case Node node:
                return Node.Instantiate(node, parent) as T;
            case Component component:
                return Node.Instantiate(component.Node, parent).GetComponent(component.GetType()) as T;
            case TextAsset text:
                return new TextAsset(text.Name, text.Bytes) as T;
            default:
                Log.Warning($"'{path}' is a {typeof(T).Name}, which is not copied; the shared resource is given.");
                return shared;
        }
    }
}
