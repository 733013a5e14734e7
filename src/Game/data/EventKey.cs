/*
 * Supplies string keys for the event registries, where an announcement reaches only handlers added
 * under exactly the same text.
 */
namespace TwentyFour.Game.Data;

/// <summary>The shared event keys; each text equals its own name.</summary>
public static class EventKey
{
    /// <summary>
    /// Renaming a constant also changes its text, so a caller spelling the key as a literal stops
    /// matching.
    /// </summary>
    public const string OnMoneyChange = nameof(OnMoneyChange);
    public const string OnItemCountChange = nameof(OnItemCountChange);
    public const string OnUseItem = nameof(OnUseItem);
    public const string CheckTaskCanComplete = nameof(CheckTaskCanComplete);
    public const string NotifyTaskComplete = nameof(NotifyTaskComplete);
    public const string OnFocus = nameof(OnFocus);
    public const string OnPause = nameof(OnPause);
}
