namespace TwentyFour.Desktop.Tests.Support;

/// <summary>A window test of the native build: skipped, with the reason, where it cannot be made or shown.</summary>
public sealed class PublishedFactAttribute : FactAttribute
{
    public PublishedFactAttribute()
    {
        if ((GameProcess.Unavailable ?? PublishedBuild.Unavailable) is { } why) Skip = $"Native build test skipped: {why}.";
    }
}
