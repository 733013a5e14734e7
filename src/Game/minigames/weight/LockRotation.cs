using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.MiniGames;

/// <summary>Holds its node at fixed world angles, so a pan and its items hang upright while the beam tilts.</summary>
public class LockRotation : Component
{
    public Vector3 rotation;

    // After the frame's tweens have turned the beam.
    protected override void LateUpdate() => Node.EulerAngles = rotation;
}
