namespace TwentyFour.Game.App;

/// <summary>The entry of the 24 game: adds the no-ads switch and the length of a timed mini-game.</summary>
public class TwentyFourEntry : ProjectEntry
{
    public static TwentyFourEntry? inst;

    public bool noAdFource;
    public int TimeModeTime = 120;

    protected override void ReadSettings(BuildSettings settings)
    {
        base.ReadSettings(settings);
        noAdFource = settings.NoAdFource;
        TimeModeTime = settings.TimeModeTime;
    }

    protected override void DoInit()
    {
        inst = this;
    }
}
