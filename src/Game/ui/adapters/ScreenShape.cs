namespace TwentyFour.Game.UI;

/// <summary>How tall the device screen is against the 1080 × 1920 reference design and the
/// 1080 × 2339 tall design.</summary>
public static class ScreenShape
{
    /// <summary>2:1 or taller: the short side is at most half the long one.</summary>
    public static bool IsTall(int width, int height)
    {
        if (width <= 0 || height <= 0) return false;
        return MathF.Min((float)height / width, (float)width / height) <= 0.5f;
    }

    /// <summary>0 on a 16:9 screen, 1 on a 1080 × 2339 one (or taller), in between otherwise.</summary>
    public static float TallFactor(int width, int height)
    {
        if (width <= 0 || height <= 0) return 0f;
        return Math.Clamp((1080f / width * height - 1920f) / 419f, 0f, 1f);
    }

    public static bool IsTallNow => IsTall(ScreenPixels.Width, ScreenPixels.Height);

    public static float TallFactorNow => TallFactor(ScreenPixels.Width, ScreenPixels.Height);
}
