using TwentyFour.Engine.Audio;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.UI;

/// <summary>The click sound both button kinds share: their own clip when set, else the effect.</summary>
internal static class ClickSound
{
    public static void Play(bool hasClickSe, AudioClip? ac, SoundClassify.SeType seType)
    {
        if (!hasClickSe) return;
        if (ac is not null) SoundManager.inst.PlaySe(ac);
        else SoundManager.inst.PlaySe(seType);
    }
}
