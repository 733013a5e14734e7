namespace TwentyFour.Desktop.Tests.Support;

/// <summary>A test that drives the real window with the X server's pointer; skipped, saying why,
/// where the X tools are missing.</summary>
public sealed class RealPointerFactAttribute : FactAttribute
{
    public RealPointerFactAttribute()
    {
        if (RealPointer.Unavailable is { } why) Skip = $"Real-pointer test skipped: {why}.";
    }
}
