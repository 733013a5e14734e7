using TwentyFour.Game.App;

namespace TwentyFour.Game.Tests.App;

/// <summary>Platform services that remember what they were asked to do.</summary>
public sealed class RecordingPlatform : IAppPlatform
{
    public List<string> Opened { get; } = new();

    public List<AndroidIntent> Intents { get; } = new();

    public int SleepTimeout { get; set; } = 30;

    public int TargetFrameRate { get; set; }

    public void OpenURL(string url) => Opened.Add(url);

    public void StartActivity(AndroidIntent intent) => Intents.Add(intent);
}
