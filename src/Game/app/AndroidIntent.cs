namespace TwentyFour.Game.App;

/// <summary>A view intent as the store links build it: an action, a data address and, when only one
/// app may open it, that app's package.</summary>
public sealed record AndroidIntent(string Action, string Data, string? Package)
{
    public const string ACTION_VIEW = "android.intent.action.VIEW";
}
