using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.UI;

/// <summary>Keeps the object at a fixed offset from a target each frame, optionally facing it.</summary>
public sealed class LockObj : Component
{
    public Node? target;
    public Vector3 distance;
    public bool isLocalPosition = true;
    public bool isLookAt;

    protected override void Update()
    {
        if (target == null) return;
        if (isLocalPosition) Node.LocalPosition = target.LocalPosition + distance;
        else Node.Position = target.Position + distance;
        if (isLookAt) LookAt(target.Position);
    }

    /// <summary>Turns the object's forward axis (z) toward a world point, keeping its up axis upright.</summary>
    private void LookAt(Vector3 point)
    {
        var d = point - Node.Position;
        if (d == Vector3.Zero) return;
        var flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        const float toDegrees = 180f / MathF.PI;
        Node.EulerAngles = new Vector3(-MathF.Atan2(d.Y, flat) * toDegrees, MathF.Atan2(d.X, d.Z) * toDegrees, 0f);
    }
}
