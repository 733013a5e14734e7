using TwentyFour.Engine.Core;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Anim;

/// <summary>
/// Destroys registered scene objects when their time runs out, counted in physics steps. The
/// countdown pauses while <see cref="gameEngine"/> is paused and runs in every other state.
/// </summary>
public sealed class AutoDestroyManager : SingerMonoObject<AutoDestroyManager>
{
    public QelGame? gameEngine;

    // Parallel lists: entry i of sec_dic is the remaining lifetime of go_dic[i].
    internal readonly List<Node> go_dic = new();
    internal readonly List<float> sec_dic = new();
    internal readonly List<int> waitToAutoDestroy = new();

    /// <summary>Registers <paramref name="go"/>, or replaces its remaining time when already registered.</summary>
    public void Add(float second, Node? go)
    {
        if (go == null) return;
        var at = IdentityLookup.IndexOf(go_dic, go);
        if (at >= 0)
        {
            sec_dic[at] = second;
            return;
        }
        go_dic.Add(go);
        sec_dic.Add(second);
    }

    public void Add(float second, Component? com)
    {
        if (com == null) return;
        Add(second, com.Node);
    }

    protected override void FixedUpdate()
    {
        if (gameEngine != null && gameEngine.status == QelGame.GameStatus.Stop) return;
        var step = Time.FixedDeltaTime;
        for (var i = 0; i < sec_dic.Count; i++)
        {
            sec_dic[i] -= step;
            if (sec_dic[i] <= 0) waitToAutoDestroy.Add(i);
        }
        if (waitToAutoDestroy.Count == 0) return;
        // Indices were recorded in ascending order; removing from the highest keeps the rest valid.
        for (var k = waitToAutoDestroy.Count - 1; k >= 0; k--)
        {
            var i = waitToAutoDestroy[k];
            var go = go_dic[i];
            go_dic.RemoveAt(i);
            sec_dic.RemoveAt(i);
            if (go != null && !go.IsDestroyPending) Destroy(go);
        }
        waitToAutoDestroy.Clear();
    }
}
