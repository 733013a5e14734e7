/*
 * Checks how a node's rectangle is derived from its parent's rectangle, its anchors, pivot, size
 * delta and anchored position. Each test hangs nodes under the shared 1000 x 800 parent, changes a
 * property and compares the local rectangle or its world corners with numbers worked out by hand.
 * Some tests resize that parent halfway through, which is harmless to the others because xUnit
 * builds a new instance of the class for each case. World positions go through AssertNear, while
 * sizes and local rectangles are compared exactly.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Tests.UI;

public sealed class RectLayoutTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the parent
    /// node is made.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Node _parent;

    public RectLayoutTests()
    {
        // A 1000 x 800 parent centred on the world origin: its rectangle is (-500, -400)..(500, 400).
        _parent = new Node("parent") { SizeDelta = new Vector2(1000, 800) };
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The size is the anchor span times the parent size plus sizeDelta, and the local rectangle
    /// starts at minus pivot times size. In the last row the anchors span 500 x 400 from (-250,
    /// -200) to (250, 200). Pivot (0, 1) puts the node's origin at the top left of that span,
    /// (-250, 200), so the local rectangle starts at (0, -400) and its world minimum is back at
    /// (-250, -200).
    /// </summary>
    [Theory]
    //          anchorMin   anchorMax   pivot       sizeDelta     anchored     local rect                 world min
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 100, 50, 10, 20, -50, -25, 100, 50, -40, -5)]
    [InlineData(0, 0, 1, 1, .5f, .5f, -20, -40, 0, 0, -490, -380, 980, 760, -490, -380)]
    [InlineData(0, 0, 0, 0, 0, 0, 200, 100, 30, 40, 0, 0, 200, 100, -470, -360)]
    [InlineData(1, 1, 1, 1, 1, 1, 200, 100, -10, -10, -200, -100, 200, 100, 290, 290)]
    [InlineData(0, 1, 1, 1, .5f, 1, -100, 120, 0, -5, -450, -120, 900, 120, -450, 275)]
    [InlineData(.25f, .25f, .75f, .75f, 0, 1, 0, 0, 0, 0, 0, -400, 500, 400, -250, -200)]
    public void Anchors_pivot_and_size_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float sizeX, float sizeY,
        float posX, float posY, float rectX, float rectY, float rectW, float rectH, float worldX, float worldY)
    {
        var node = new Node("n", _parent)
        {
            AnchorMin = new(minX, minY), AnchorMax = new(maxX, maxY), Pivot = new(pivotX, pivotY),
            SizeDelta = new(sizeX, sizeY), AnchoredPosition = new(posX, posY),
        };
        Assert.Equal(new Rect(rectX, rectY, rectW, rectH), node.Rect);
        // World minimum is anchor point plus anchored position plus local minimum. In the first
        // row that is 0 + 10 - 50 = -40 and 0 + 20 - 25 = -5.
        AssertNear(new Vector2(worldX, worldY), node.WorldRect.Min);
    }

    [Fact]
    public void Offsets_are_the_corners_distances_from_their_anchors()
    {
        // The anchors are stretched over the whole parent, so the offsets are margins from the
        // parent's own corners.
        var node = new Node("n", _parent) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        node.OffsetMin = new Vector2(10, 20);
        // Setting one corner must leave the other where it was, which the read-back of OffsetMin
        // at the end confirms.
        node.OffsetMax = new Vector2(-30, -40);

        // The size delta is OffsetMax minus OffsetMin: -30 - 10 = -40 and -40 - 20 = -60. The
        // anchored position is the point between the two offsets at the pivot, here halfway: (10 -
        // 30) / 2 = -10 and (20 - 40) / 2 = -10.
        Assert.Equal(new Vector2(-40, -60), node.SizeDelta);
        Assert.Equal(new Vector2(-10, -10), node.AnchoredPosition);
        AssertNear(new Vector2(-490, -380), node.WorldRect.Min);
        AssertNear(new Vector2(470, 360), node.WorldRect.Max);
        Assert.Equal(new Vector2(10, 20), node.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), node.OffsetMax);
    }

    [Fact]
    public void Nested_rectangles_follow_a_resized_rotated_and_scaled_parent()
    {
        // Top-right corner box of 200 x 100 with an inset child stretched over it.
        var box = new Node("box", _parent) { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One, SizeDelta = new(200, 100), AnchoredPosition = new(-10, -10) };
        var inset = new Node("inset", box) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new(-20, -20) };
        // The box's pivot lies at (500 - 10, 400 - 10) = (490, 390), so the box runs from (290,
        // 290) to (490, 390). The inset's size delta of -20 takes 10 off each side.
        AssertNear(new Vector2(300, 300), inset.WorldRect.Min);
        AssertNear(new Vector2(480, 380), inset.WorldRect.Max);

        // Only the grandparent changes here, so the new size has to reach the inset through the
        // box. The parent's top-right corner is now (300, 200), which moves the box's pivot to
        // (290, 190).
        _parent.SizeDelta = new Vector2(600, 400);
        AssertNear(new Vector2(100, 100), inset.WorldRect.Min);
        AssertNear(new Vector2(280, 180), inset.WorldRect.Max);

        // Turning the box a quarter turn about its pivot (the parent's top-right corner less 10)
        // swings the inset down to the left of it; scale 2 doubles its distances.
        box.LocalEulerAngles = new Vector3(0, 0, 90);
        // Scaling (-190, -90) by 2 gives (-380, -180), and a quarter turn maps (x, y) to (-y, x),
        // giving (180, -380) from the pivot.
        box.LocalScale = new Vector3(2, 2, 1);
        Span<Vector2> corners = stackalloc Vector2[4];
        inset.GetWorldCorners(corners);
        // The inset's bottom-left corner is (-190, -90) from the box pivot at (290, 190).
        AssertNear(new Vector2(290 + 180, 190 - 380), corners[0]);
        // The same point sent through the box's matrix must agree with the corner reported by the
        // inset.
        AssertNear(new Vector2(290 + 180, 190 - 380), Vector2.Transform(new Vector2(-190, -90), box.LocalToWorld));
    }

    [Fact]
    public void Unchanged_rectangles_are_not_recomputed()
    {
        var fixedChild = new Node("fixed", _parent) { SizeDelta = new(50, 50) };
        var stretched = new Node("stretched", _parent) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero };
        // RectVersion serves as the sign of a recomputation: an equal number before and after
        // means the rectangle was left alone.
        var fixedVersion = fixedChild.RectVersion;
        var stretchedVersion = stretched.RectVersion;

        // Moving the parent shifts its children in the world but leaves their local rectangles as
        // they are, and assigning an equal size is no change either.
        _parent.LocalPosition = new Vector3(30, 40, 0);
        fixedChild.SizeDelta = new Vector2(50, 50);
        Assert.Equal(fixedVersion, fixedChild.RectVersion);
        Assert.Equal(stretchedVersion, stretched.RectVersion);

        // A resized parent alters only the child whose anchors are apart. The fixed child keeps
        // its 50 x 50 rectangle, while the stretched one becomes 400 x 400.
        _parent.SizeDelta = new Vector2(400, 400);
        Assert.Equal(fixedVersion, fixedChild.RectVersion);
        Assert.NotEqual(stretchedVersion, stretched.RectVersion);
        Assert.Equal(new Vector2(400, 400), stretched.Rect.Size);
    }

    [Fact]
    public void Changing_anchors_keeps_the_anchored_position()
    {
        var node = new Node("n", _parent) { SizeDelta = new(100, 100), AnchoredPosition = new(5, 6) };
        // The anchored position is kept and the world position gives way: the node moves to the
        // parent's top-left corner (-500, 400) plus (5, 6).
        node.AnchorMin = node.AnchorMax = new Vector2(0, 1);
        Assert.Equal(new Vector2(5, 6), node.AnchoredPosition);
        AssertNear(new Vector2(-500 + 5, 400 + 6), new Vector2(node.Position.X, node.Position.Y));
    }

    [Fact]
    public void A_clone_under_another_parent_lays_out_against_it()
    {
        // A size delta of -100 gives 1000 - 100 by 800 - 100 under the first parent, and 300 - 100
        // by 200 - 100 under the second. Checking the source afterwards shows that cloning left it
        // untouched.
        var child = new Node("c", _parent) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new(-100, -100) };
        var other = new Node("other") { SizeDelta = new(300, 200) };
        var copy = Node.Instantiate(child, other);
        Assert.Equal(new Vector2(200, 100), copy.Rect.Size);
        Assert.Equal(new Vector2(900, 700), child.Rect.Size);
    }

    [Fact]
    public void Bad_sizes_and_positions_are_logged_once_and_made_safe()
    {
        var messages = new List<LogMessage>();
        void Capture(LogMessage m) => messages.Add(m);
        // The event is static, so the handler has to come off in the finally block or it would go
        // on collecting messages after this test.
        Log.MessageReceived += Capture;
        try
        {
            // Crossed anchors while setting them, and a stretched axis narrower than its margins,
            // are passing states of a layout being built: clamped without a word.
            var corner = new Node("top-right", _parent) { AnchorMin = Vector2.One, AnchorMax = Vector2.One };
            Assert.Equal(new Vector2(100, 100), corner.Rect.Size);
            var stretched = new Node("stretched", _parent) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new(-2000, 10) };
            // The width 1000 - 2000 is clamped to 0, while the height is 800 + 10 = 810. The axes
            // are clamped separately.
            Assert.Equal(new Vector2(0, 810), stretched.Rect.Size);

            var node = new Node("bad", _parent);
            node.SizeDelta = new Vector2(-20, 10);
            // A second, different negative width must not add a second message.
            node.SizeDelta = new Vector2(-30, 10);
            Assert.Equal(new Vector2(0, 10), node.Rect.Size);

            node.AnchoredPosition = new Vector2(float.NaN, 7);
            node.AnchoredPosition = new Vector2(3, float.NaN);
            // The finite 3 is kept and the NaN axis reads 0, so one bad axis does not spoil the
            // other.
            Assert.Equal(new Vector2(3, 0), node.AnchoredPosition);
            Assert.True(float.IsFinite(node.WorldRect.X));
        }
        finally
        {
            Log.MessageReceived -= Capture;
        }
        // The predicate must match exactly one message, so the two negative widths share one and
        // the stretched node above adds none.
        Assert.Single(messages, m => m.Message.Contains("Negative size"));
        Assert.Single(messages, m => m.Message.Contains("NaN"));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // The tolerance absorbs the float rounding of transforms; an exact comparison could fail
        // after a rotation.
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
