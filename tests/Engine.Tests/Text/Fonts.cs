using TwentyFour.Engine.Text;

namespace TwentyFour.Engine.Tests.Text;

public static class Fonts
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>A cache of its own, so counts and logs start from nothing.</summary>
    public static TextCache FreshCache() => TextCache.FromFolder(Folder);
}
