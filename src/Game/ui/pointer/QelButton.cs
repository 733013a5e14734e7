using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.UI;

/// <summary>The engine button with the click sound; no cool-down.</summary>
public class QelButton : Button
{
    public bool hasClickSe = true;

    /// <summary>The click sound; when absent the effect <see cref="seType"/> plays.</summary>
    public AudioClip? ac;

    public SoundClassify.SeType seType = SoundClassify.SeType.Click1;

    // Named as the game knows it; the engine's click event stays reachable as base.OnClick.
    public new Action<Node>? OnClick;

    protected override void Awake()
    {
        base.Awake();
        base.OnClick.AddListener(Clicked);
    }

    private void Clicked()
    {
        ClickSound.Play(hasClickSe, ac, seType);
        UtilsEvent.Excute(OnClick, Node);
    }
}
