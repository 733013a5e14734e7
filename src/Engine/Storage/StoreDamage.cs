namespace TwentyFour.Engine.Storage;

/// <summary>What was found wrong with the store's file at open: the damage, where the damaged
/// file was kept, and how many values could still be read from it and were carried over.</summary>
public sealed record StoreDamage(string Reason, string Aside, int Carried);
