namespace TwentyFour.Engine.Platform;

/// <summary>Hands an already checked address to something that opens it; false when it could
/// not be opened, so the player can be told.</summary>
public interface IUrlLauncher
{
    bool Launch(string url);
}

/// <summary>Keeps the addresses instead of opening them: tests and the headless host.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    public List<string> Opened { get; } = new();

    public bool Launch(string url)
    {
        Opened.Add(url);
        return true;
    }
}
