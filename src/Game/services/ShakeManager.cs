using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Storage;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Services;

/// <summary>One standard vibration on demand, behind the stored vibration switch.</summary>
public sealed class ShakeManager : SingerObject<ShakeManager>
{
    public const string ShakeKey = "_IsOpenShake";

    public bool isOpenShake;

    public bool IsOpenShake
    {
        get => isOpenShake;
        set
        {
            isOpenShake = value;
            UtilsTableData.SaveBool(SoundManager.StoreKey(ShakeKey), value);
        }
    }

    public void Init()
    {
        StartLog.Record(nameof(ShakeManager));
        // With nothing stored, the default 1 makes the switch start as on.
        isOpenShake = Store.Current.GetInt(SoundManager.StoreKey(ShakeKey), 1) == 1;
    }

    public void Shake()
    {
        // The desktop's vibration shakes the whole screen: not for players who asked for less motion.
        if (isOpenShake && !Motion.Reduced) Vibration.Vibrate();
    }
}
