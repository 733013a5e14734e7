using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Logging;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Services;

/// <summary>Resource paths of the symbolic effects and music, and the clip loader the sound
/// manager shares.</summary>
public static class SoundClassify
{
    public enum SeType
    {
        Click1 = 0,
        Click2 = 1,
        Win = 2,
        Success = 3,
        Error = 4,
    }

    public enum BGMType
    {
        BGM1 = 0,
        BGM2 = 1,
    }

    public static string SePath(SeType seType) => "sound/" + (int)seType;

    public static string BgmPath(int number) => "sound/bgm" + number;

    public static AudioClip? GetSe(SeType seType) => Load(SePath(seType));

    public static AudioClip? GetBGM(BGMType bgmType) => Load(BgmPath((int)bgmType));

    /// <summary>The clip at <paramref name="path"/>, or null; a missing path is logged once per run.</summary>
    public static AudioClip? Load(string? path)
    {
        var clip = AssetsManager.inst.Load<AudioClip>(path, false);
        if (clip is null && path is not null && HostLocal<MissingSounds>.Get(static () => new()).Add(path))
            Log.Warning($"Sound '{path}' is missing; it plays as silence.");
        return clip;
    }

    private sealed class MissingSounds : HashSet<string>
    {
        public MissingSounds() : base(StringComparer.Ordinal)
        {
        }
    }
}
