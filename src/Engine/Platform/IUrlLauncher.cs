namespace TwentyFour.Engine.Platform;

/// <summary>Hands an already checked address to something that opens it.</summary>
public interface IUrlLauncher
{
    void Launch(string url);
}

/// <summary>Keeps the addresses instead of opening them: tests and the headless host.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    public List<string> Opened { get; } = new();

    public void Launch(string url) => Opened.Add(url);
}
