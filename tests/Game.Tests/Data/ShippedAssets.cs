using TwentyFour.Engine.Resources;
using TwentyFour.Game.Tests.Localisation;

namespace TwentyFour.Game.Tests.Data;

/// <summary>Resources load from the repository's assets folder for one test, with an empty cache;
/// the previous root comes back after it.</summary>
public sealed class ShippedAssets : IDisposable
{
    public ShippedAssets()
    {
        Resources.Reset();
        Resources.Root = Root;
    }

    public static string Root { get; } = RepoFiles.PathOf("assets");

    public void Dispose()
    {
        Resources.Reset();
    }
}
