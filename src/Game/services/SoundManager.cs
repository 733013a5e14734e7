using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Storage;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Services;

/// <summary>
/// Background music on one looping player and effects on a pool of players that only grows, with
/// the stored switches. With <see cref="IsOneToggle"/> the effects switch governs the music too.
/// </summary>
public sealed class SoundManager : SingerMonoObject<SoundManager>
{
    public const string SeKey = "_IsOpenSe";
    public const string BgmKey = "_IsOpenBGM";

    public bool IsOneToggle;
    public bool isOpenSe;
    public bool isOpenBGM;
    public AudioSource? bgm;
    public List<AudioSource> ses = new();

    /// <summary>The music number last asked for.</summary>
    public int type;

    public bool IsOpenSe
    {
        get => isOpenSe;
        set
        {
            isOpenSe = value;
            UtilsTableData.SaveBool(StoreKey(SeKey), value);
            if (!IsOneToggle) return;
            if (value) PlayBgm(type);
            else StopBgm();
        }
    }

    public bool IsOpenBGM
    {
        get => IsOneToggle ? isOpenSe : isOpenBGM;
        set
        {
            if (IsOneToggle)
            {
                IsOpenSe = value;
                return;
            }
            isOpenBGM = value;
            UtilsTableData.SaveBool(StoreKey(BgmKey), value);
            if (value) PlayBgm(type);
            else StopBgm();
        }
    }

    /// <summary>The store key of a switch: the product name followed by the suffix.</summary>
    public static string StoreKey(string suffix) => Application.ProductName + suffix;

    /// <summary>Reads the switches and prepares the music player. The manager's node lives for the
    /// whole run: there is only one scene, so nothing needs marking to survive a scene change.</summary>
    public void Init(bool isOneToggle)
    {
        StartLog.Record(nameof(SoundManager));
        ses = new List<AudioSource>();
        IsOneToggle = isOneToggle;
        var store = Store.Current;
        isOpenSe = store.GetInt(StoreKey(SeKey), 1) == 1;
        isOpenBGM = store.GetInt(StoreKey(BgmKey), 1) == 1;
        bgm = Node.GetOrAddComponent<AudioSource>();
        bgm.Loop = true;
        var comfort = ComfortSettings.inst.Load();
        comfort.MusicVolume.Bind(this, v =>
        {
            if (bgm != null) bgm.Volume = v / 100f;
        });
    }

    public void PlaySe(SoundClassify.SeType seType) => PlaySe(SoundClassify.GetSe(seType));

    public void PlaySe(string se) => PlaySe(SoundClassify.Load(se));

    /// <summary>Plays on the first idle effect player, or on a new one when all are busy. A
    /// missing clip still takes a player and plays nothing.</summary>
    public void PlaySe(AudioClip? ac)
    {
        if (!isOpenSe) return;
        AudioSource? player = null;
        foreach (var se in ses)
        {
            if (se.IsPlaying) continue;
            player = se;
            break;
        }
        if (player is null)
        {
            player = Node.AddComponent<AudioSource>();
            ses.Add(player);
        }
        player.Clip = ac;
        player.Volume = ComfortSettings.inst.Load().EffectVolume.Value / 100f;
        player.Play();
    }

    public void PlayBgm(int musicType)
    {
        type = musicType;
        if (!IsOpenBGM) return;
        var clip = SoundClassify.Load(SoundClassify.BgmPath(musicType));
        if (clip is null || bgm is null) return;
        bgm.Clip = clip;
        bgm.Play();
    }

    public void PlayBgmPrev() => PlayBgm(type);

    public void StopBgm() => bgm?.Stop();
}
