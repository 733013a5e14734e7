using TwentyFour.Engine.Tests.Storage;

namespace TwentyFour.Desktop.Tests.Support;

/// <summary>A window test on a small mounted file system; skipped, saying why, where either
/// cannot be had.</summary>
public sealed class WindowMountFactAttribute : FactAttribute
{
    public WindowMountFactAttribute()
    {
        if (GameProcess.Unavailable is { } why) Skip = $"Window test skipped: {why}.";
        else if (TinyFileSystem.Unavailable is { } noMount) Skip = $"File system test skipped: {noMount}.";
    }
}
