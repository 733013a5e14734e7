/*
 * Drives PathMove and ShootLine on an AnimFixture's probe node and checks the positions, turns and
 * end callbacks that come out. The PathMove tests build their component through Walker, then step
 * the fixture's host so the walk advances. The ShootLine test builds its own node tree while the
 * probe is inactive, wakes it, and inspects the balls frame after frame.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim.Effects;

public class PathAndLineTests
{
    private static PathMove Walker(AnimFixture f, MoveType type, List<Vector3> points)
    {
        // The start is off the origin to show that points are offsets from where the node stood:
        // the point (10, 10, 0) is reached at (15, 15, 0).
        f.Probe.LocalPosition = new Vector3(5, 5, 0);
        var walker = f.Probe.AddComponent<PathMove>();
        walker.paths = points;
        walker.speed = 100f;
        walker.moveType = type;
        walker.isPlayAwake = true;
        return walker;
    }

    [Fact]
    public void Ping_pong_walks_the_points_forwards_then_backwards_ending_at_each_end()
    {
        using var f = new AnimFixture();
        var walker = Walker(f, MoveType.Pingpong, [Vector3.Zero, new(10, 0, 0), new(10, 10, 0)]);
        var ends = new List<Vector3>();
        walker.OnMoveEnd = () => ends.Add(f.Probe.LocalPosition);
        var corners = new HashSet<Vector3>();
        // The path is 20 units long at speed 100, and the 60 frames have to cover at least three
        // legs because three ends are compared below.
        for (var i = 0; i < 60; i++)
        {
            f.Host.Frame();
            corners.Add(f.Probe.LocalPosition);
        }
        Assert.Equal([new(15, 15, 0), new(5, 5, 0), new(15, 15, 0)], ends.Take(3));
        // The middle point (10, 0, 0) plus the start gives (15, 5, 0). An exact match means the
        // walker lands on the corner in some frame instead of cutting past it.
        Assert.Contains(new Vector3(15, 5, 0), corners);
    }

    [Fact]
    public void A_single_walk_stops_at_the_last_point_with_one_end()
    {
        using var f = new AnimFixture();
        var walker = Walker(f, MoveType.Onece, [Vector3.Zero, new(20, 0, 0)]);
        var ends = 0;
        walker.OnMoveEnd = () => ends++;
        f.Run(1);
        Assert.Equal(1, ends);
        Assert.True(walker.isStop);
        Assert.Equal(new Vector3(25, 5, 0), f.Probe.LocalPosition);
    }

    [Fact]
    public void A_loop_over_no_points_stops_instead_of_ending_every_step()
    {
        using var f = new AnimFixture();
        var walker = Walker(f, MoveType.Loop, []);
        var ends = 0;
        walker.OnMoveEnd = () => ends++;
        f.Host.Frame();
        // Clearing the stop flag by hand invites the loop to run again; with no points it must not
        // report a second end.
        walker.isStop = false;
        f.Run(1);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_walker_that_turns_faces_its_next_point()
    {
        using var f = new AnimFixture();
        var walker = Walker(f, MoveType.Onece, [Vector3.Zero, new(-20, 0, 0)]);
        walker.isFreezeRotation = false;
        f.Host.Frames(3);
        // Heading for negative X corresponds to the up axis turned 90 degrees counterclockwise.
        Assert.Equal(90f, f.Probe.LocalEulerAngles.Z, 3);
    }

    [Theory]
    [InlineData(-30f)]
    [InlineData(30f)]
    public void The_aiming_line_keeps_its_balls_between_the_walls_mirroring_those_it_folds(float angle)
    {
        using var f = new AnimFixture();
        // The probe stays inactive until the fields are filled in, because the line lays out its
        // balls when it wakes.
        f.Probe.SetActive(false);
        var ball = new Node("ball", f.Probe);
        ball.SetActive(false);
        var parent = new Node("balls", f.Probe);
        var line = f.Probe.AddComponent<ShootLine>();
        line.sources = ball;
        line.ballParent = parent;
        line.MaxL = 1000;
        line.StartY = 0;
        line.maxBall = 10;
        line.speed = 7;
        f.Probe.LocalEulerAngles = new Vector3(0, 0, angle);
        f.Probe.SetActive(true);

        Assert.Equal(10, parent.ChildCount);
        Assert.Equal(250, line.halfWidth);
        // Ten balls over a length of 1000 are 100 apart, so the second one starts at Y 100.
        Assert.Equal(new Vector3(0, 100, 0), parent.GetChild(1).LocalPosition);
        var folded = 0;
        for (var frame = 0; frame < 200; frame++)
        {
            f.Host.Frame();
            for (var k = 0; k < line.tfs.Count; k++)
            {
                var b = line.tfs[k];
                Assert.InRange(b.LocalPosition.X, -250.01f, 250.01f);
                // The scale falls linearly with the unfolded distance: 1 at distance 0, minScale
                // at MaxL, and halfway between the two at 500.
                var s = 1f - line.poses[k].Length() / line.MaxL * (1f - line.minScale);
                Assert.Equal(s, b.LocalScale.X, 4);
                // A folded ball shows the mirrored angle, 150 for 30 and 210 for -30; the others
                // keep the line's own angle.
                if (MathF.Abs(b.EulerAngles.Z - (180f - angle)) < 0.01f) folded++;
                else Assert.Equal(angle, b.EulerAngles.Z, 2);
            }
        }
        // A length of 1000 tilted by 30 degrees reaches 500 sideways, twice the half width, so a
        // run without folds would mean the mirroring was never exercised.
        Assert.True(folded > 0);
        Assert.All(line.poses, p => Assert.InRange(p.Y, 0f, line.MaxL));
    }
}
