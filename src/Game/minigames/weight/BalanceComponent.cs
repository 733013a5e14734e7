using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.MiniGames;

/// <summary>The beam of a balance: tips to the heavier side, or stays level.</summary>
public class BalanceComponent : Component
{
    public Action<BalanceComponent>? OnEnd;

    /// <summary>Turns the beam.</summary>
    public QelTweenRot? ganTw;

    // Where the pans hang.
    public Node? tuo1Par;
    public Node? tuo2Par;

    /// <summary>Degrees of tilt; positive turns the left end down.</summary>
    public float zRot = 12f;

    public WeightType weight = WeightType.Same;

    /// <summary>From level to the tilt of <see cref="weight"/>.</summary>
    public void PlayTw()
    {
        if (ganTw == null) return;
        var angle = weight switch
        {
            WeightType.Left => zRot,
            WeightType.Right => -zRot,
            _ => 0f,
        };
        ganTw.Node.LocalEulerAngles = Vector3.Zero;
        ganTw.RotateTo(Vector3.Zero, new Vector3(0f, 0f, angle), ganTw.duration, _ => OnEnd?.Invoke(this), ganTw.delay);
    }
}
