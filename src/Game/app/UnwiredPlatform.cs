using TwentyFour.Engine.Logging;

namespace TwentyFour.Game.App;

/// <summary>Stands in until the composition root wires the real platform services: links are
/// logged instead of opened, settings are only remembered.</summary>
public sealed class UnwiredPlatform : IAppPlatform
{
    public int SleepTimeout { get; set; } = ScreenSleep.SystemSetting;

    public int TargetFrameRate { get; set; }

    public void OpenURL(string url) => Log.Warning($"No URL handler is wired; '{url}' not opened.");

    public void StartActivity(AndroidIntent intent) => Log.Warning($"No intent handler is wired; {intent} not started.");
}
