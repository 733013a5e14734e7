/*
 * Keeps each ball's place on a straight, unrotated line in poses and works out the shown position
 * from it every frame. Awake adjusts the configured sizes and creates the balls; Update advances
 * the line, rotates it by the node's angle and folds it at the walls through Mirror, which works
 * on the shared fields temp and rot. poses and tfs run in parallel, one entry per ball.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Game.Anim;

/// <summary>
/// An aiming line of balls that flow out along the node's rotation, shrinking with distance and
/// bouncing off the side walls at ±<see cref="halfWidth"/>.
/// </summary>
public class ShootLine : Component
{
    public int MaxL = 1200;
    public Vector3 mv;
    public int StartY = 50;
    public int maxBall = 30;
    public float speed = 1f;
    public float minScale = 0.3f;
    public int BallRadius = 20;
    public bool unitCanRotation = true;
    public Node? sources;
    public Node? ballParent;
    public List<Vector3> poses = new();
    public List<Node> tfs = new();
    public int width = 540;
    public int halfWidth = 270;
    public Vector3 temp;
    public Vector3 rot;

    protected override void Awake()
    {
        var length = MaxL;
        MaxL += StartY;
        mv = new Vector3(0f, length, 0f);
        // Shrinks both sizes so that a ball's edge, not its centre, meets the wall. width must be
        // twice halfWidth for Mirror to reflect at the wall: 540 and 270 with radius 20 become 500
        // and 250.
        width -= 2 * BallRadius;
        halfWidth -= BallRadius;
        if (sources == null || maxBall <= 0)
        {
            Log.Warning($"ShootLine on '{Node.Path}' has no ball template; it shows nothing.");
            return;
        }
        var parent = ballParent != null ? ballParent : Node;
        var spacing = length / maxBall;
        for (var k = 0; k < maxBall; k++)
        {
            var ball = Node.Instantiate(sources, parent);
            ball.SetActive(true);
            var p = new Vector3(0f, k * spacing, 0f);
            ball.LocalPosition = p;
            tfs.Add(ball);
            poses.Add(p + new Vector3(0f, StartY, 0f));
        }
    }

    protected override void Update()
    {
        var angle = Node.EulerAngles.Z;
        var radians = angle * (MathF.PI / 180f);
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        for (var k = 0; k < tfs.Count; k++)
        {
            var b = poses[k] + new Vector3(0f, speed, 0f);
            // Wraps a ball back by the line's length: with the defaults MaxL is now 1250 and mv
            // 1200, so 1251 becomes 51.
            if (b.Y > MaxL) b -= mv;
            poses[k] = b;
            temp = new Vector3(b.X * cos - b.Y * sin, b.X * sin + b.Y * cos, 0f);
            rot = new Vector3(0f, 0f, angle);
            if (temp.X > halfWidth) Mirror(width);
            else if (temp.X < -halfWidth) Mirror(-width);
            // A fold at the left wall can land beyond the right one: -800 becomes 300, then 200,
            // and the second fold restores the ball's angle.
            if (temp.X > halfWidth) Mirror(width);
            var ball = tfs[k];
            if (minScale != 1f)
            {
                // Uses the unfolded distance, so bounces don't affect size: with minScale 0.3, a
                // ball halfway to MaxL gets 0.65.
                var s = 1f - b.Length() / MaxL * (1f - minScale);
                ball.LocalScale = new Vector3(s, s, s);
            }
            ball.LocalPosition = temp;
            if (unitCanRotation) ball.EulerAngles = rot;
        }
    }

    /// <summary>Folds the point at a wall: x := <paramref name="wall2"/> − x, the ball's angle mirrored.</summary>
    private void Mirror(float wall2)
    {
        temp.X = wall2 - temp.X;
        if (unitCanRotation) rot.Z = 180f - rot.Z;
    }
}
