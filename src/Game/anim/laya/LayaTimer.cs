using System.Runtime.CompilerServices;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Anim;

/// <summary>
/// Millisecond and frame timers keyed by caller. Each caller key gets its own
/// <see cref="LayaTimerUtil"/> on the "Laya_Timer" node, kept for the rest of the run. The node
/// is a scene root, which lives as long as the host (there is no scene switching to survive).
/// </summary>
public sealed class LayaTimer
{
    public const string HostName = "Laya_Timer";

    public readonly Node hostObject;
    public readonly Dictionary<object, LayaTimerUtil> cds = new();

    public LayaTimer()
    {
        hostObject = new Node(HostName);
    }

    /// <summary>False once the host node is gone (its host was torn down).</summary>
    internal bool IsAlive => EngineObject.IsAlive(hostObject);

    /// <summary>The global time scale, which scales every timer and tween.</summary>
    public float scale
    {
        get => Time.TimeScale;
        set => Time.TimeScale = value;
    }

    public void once(int milsec, object? obj, Action? action) => Util(obj)?.once(milsec, action);

    public void once(int milsec, object? obj, Action<object?>? action, object? param) => Util(obj)?.once(milsec, action, param);

    public void loop(int milsec, object? obj, Action? action) => Util(obj)?.loop(milsec, action);

    public void frameOnce(int frame, object? obj, Action? action) => Util(obj)?.onceFrame(frame, action);

    public void frameLoop(int frame, object? obj, Action? action) => Util(obj)?.loopFrame(frame, action);

    public void clearAll(object? obj) => Util(obj)?.clear();

    /// <summary>The scheduler of a caller key, made on first use.</summary>
    internal LayaTimerUtil? Util(object? obj, [CallerMemberName] string operation = "")
    {
        if (obj is null)
        {
            Log.Error($"Laya.timer.{operation}: the caller key is missing; nothing scheduled.");
            return null;
        }
        if (cds.TryGetValue(obj, out var util) && EngineObject.IsAlive(util)) return util;
        util = hostObject.AddComponent<LayaTimerUtil>();
        cds[obj] = util;
        return util;
    }
}
