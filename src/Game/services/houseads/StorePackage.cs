using TwentyFour.Engine.Platform;

namespace TwentyFour.Game.Services;

/// <summary>Checks the links a downloaded catalogue record hands to the store.</summary>
public static class StorePackage
{
    /// <summary>An Android package id (see <see cref="StoreIds.IsPackage"/>).</summary>
    public static bool IsValid(string? id) => StoreIds.IsPackage(id);
}
