namespace TwentyFour.Desktop.Tests.Support;

/// <summary>A test that opens the real window; skipped, saying why, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (GameProcess.Unavailable is { } why) Skip = $"Window test skipped: {why}.";
    }
}
