using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Input;

namespace TwentyFour.Engine.Hosting;

/// <summary>
/// Input injection for tests. Positions are canvas units (y up), turned into window pixels through
/// the canvas mapping of the last layout, as a window would report them. The single steps
/// (<see cref="PointerDown"/>, <see cref="PointerMove"/>, <see cref="PointerUp"/>, key down and
/// up) only queue the report for the next frame; <see cref="Click(Vector2, int)"/>,
/// <see cref="Drag"/>, <see cref="Scroll"/> and <see cref="PressKey"/> also run the frames.
/// </summary>
public sealed partial class HeadlessHost
{
    public void PointerDown(Vector2 canvasPosition, int pointerId = 0) => Queue(pointerId, PointerAction.Down, canvasPosition);

    public void PointerMove(Vector2 canvasPosition, int pointerId = 0) => Queue(pointerId, PointerAction.Move, canvasPosition);

    public void PointerUp(Vector2 canvasPosition, int pointerId = 0) => Queue(pointerId, PointerAction.Up, canvasPosition);

    public void KeyDown(Key key) => Input.Enqueue(new KeyInput(key, true));

    public void KeyUp(Key key) => Input.Enqueue(new KeyInput(key, false));

    /// <summary>The centre of a node's rectangle in canvas units; throws when there is no such node.</summary>
    public Vector2 CenterOf(string path)
    {
        var node = Find(path) ?? throw new InvalidOperationException($"No node at path '{path}'.");
        return CenterOf(node);
    }

    public static Vector2 CenterOf(Node node) => node.TransformPoint(node.Rect.Center);

    /// <summary>Moves there, presses in one frame and releases in the next.</summary>
    public void Click(Vector2 canvasPosition, int pointerId = 0)
    {
        if (pointerId == 0) PointerMove(canvasPosition);
        PointerDown(canvasPosition, pointerId);
        Frame();
        PointerUp(canvasPosition, pointerId);
        Frame();
    }

    /// <summary>Clicks the centre of the node at <paramref name="path"/>.</summary>
    public void Click(string path, int pointerId = 0) => Click(CenterOf(path), pointerId);

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> equal steps, one
    /// frame each, to <paramref name="to"/>, and releases there in the frame after.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, int pointerId = 0)
    {
        steps = Math.Max(1, steps);
        if (pointerId == 0) PointerMove(from);
        PointerDown(from, pointerId);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps), pointerId);
            Frame();
        }
        PointerUp(to, pointerId);
        Frame();
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (y away from the user) with the
    /// pointer at a canvas position, and runs the frame.</summary>
    public void Scroll(Vector2 canvasPosition, Vector2 notches)
    {
        Input.Enqueue(new PointerInput(0, PointerAction.Scroll, UI.Mapping.CanvasToWindow(canvasPosition), notches));
        Frame();
    }

    /// <summary>A key going down and up within one frame, which is run.</summary>
    public void PressKey(Key key)
    {
        KeyDown(key);
        KeyUp(key);
        Frame();
    }

    private void Queue(int pointerId, PointerAction action, Vector2 canvasPosition) =>
        Input.Enqueue(new PointerInput(pointerId, action, UI.Mapping.CanvasToWindow(canvasPosition)));
}
