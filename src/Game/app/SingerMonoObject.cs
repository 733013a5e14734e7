using TwentyFour.Engine.Core;

namespace TwentyFour.Game.App;

/// <summary>
/// The single instance of a scene component, reached through <see cref="inst"/>. When there is
/// none, or the stored one was destroyed (or belongs to a scene that is no longer current), a new
/// node named after T's full type name is created with a fresh T on it.
/// </summary>
public abstract class SingerMonoObject<T> : Component where T : SingerMonoObject<T>, new()
{
    private static T? _inst;

    public static T inst
    {
        get
        {
            if (_inst == null || !ReferenceEquals(_inst.Node.Scene, Scene.Current))
            {
                var node = new Node(typeof(T).FullName ?? typeof(T).Name);
                _inst = node.AddComponent<T>();
            }
            return _inst;
        }
    }
}
