using TwentyFour.Engine.Core;

namespace TwentyFour.Game.App;

/// <summary>
/// The single instance of a scene component, reached through <see cref="inst"/>. When there is
/// none, or the stored one was destroyed (or belongs to a scene that is no longer current), a new
/// node named after T's full type name is created with a fresh T on it. The instance is kept per
/// host.
/// </summary>
public abstract class SingerMonoObject<T> : Component where T : SingerMonoObject<T>, new()
{
    public static T inst
    {
        get
        {
            var slot = HostSlot<T>.Current;
            if (slot.Value == null || !ReferenceEquals(slot.Value.Node.Scene, Scene.Current))
            {
                var node = new Node(typeof(T).FullName ?? typeof(T).Name);
                slot.Value = node.AddComponent<T>();
            }
            return slot.Value;
        }
    }
}
