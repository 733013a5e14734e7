using TwentyFour.Engine.Resources;
using TwentyFour.Game.Tests.Localisation;

namespace TwentyFour.Game.Tests.Data;

/// <summary>Resources load from the repository's assets folder for one test (its flow), with an empty cache;
/// open bundles are closed after it.</summary>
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
