using TwentyFour.Engine.Core;

namespace TwentyFour.Game.MiniGames;

/// <summary>The root of a game template: its boards. Single-player hosts use the first; the
/// two-player templates carry both.</summary>
public sealed class CalGameWrap : Component
{
    public BaseGameUI? gameUI1;
    public BaseGameUI? gameUI2;
}
