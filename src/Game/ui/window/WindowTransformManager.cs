using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>The slides between windows, by <see cref="TransformType"/>, and the input blocker
/// they share.</summary>
public sealed class WindowTransformManager : SingerObject<WindowTransformManager>
{
    public Node? topGo;
    public WindowTransformBase?[] tfs = [];

    public void Init(Node? root)
    {
        var top = root != null ? root.Find("top") : null;
        if (top != null)
        {
            topGo = top;
            topGo.SetActive(false);
        }
        tfs =
        [
            new WindowTf_Move { from = new Vector3(-540f, 0f, 0f), to = Vector3.Zero, duration = 0.3f },
            new WindowTf_Move { from = new Vector3(540f, 0f, 0f), to = Vector3.Zero, duration = 0.3f },
        ];
    }

    /// <summary>Plays the slide of <paramref name="tfType"/>; a type without a slide shows the
    /// window at once and calls the end callback.</summary>
    public void PlayTransform(Window? win, Action? _OnEnd, TransformType tfType)
    {
        var index = (int)tfType;
        if (index >= 0 && index < tfs.Length && tfs[index] is { } tf)
        {
            tf.Play(win, _OnEnd);
            return;
        }
        if (win != null) win.Show();
        UtilsEvent.Excute(_OnEnd);
    }
}
