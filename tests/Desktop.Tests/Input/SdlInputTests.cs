/*
 * Feeds hand-made SDL events to an SdlInput and compares the reports that reach the engine with
 * the exact ones expected. A test reads its events first and then runs a frame of the headless
 * host; in that frame the recorder component copies the pointer and key reports, which the
 * assertions look at afterwards. xUnit builds a new instance for each test, so host, input and
 * recorder are not shared between tests. Positions refer to a window of 540x960, set in the
 * constructor.
 */
using System.Numerics;
using TwentyFour.Desktop.Tests.Support;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Desktop.Input;
using TwentyFour.Engine.Desktop.Native;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Engine.UI;

namespace TwentyFour.Desktop.Tests.Input;

/// <summary>SDL's events, as the window reports them, turned into the engine's input reports.</summary>
[Collection(InProcessTests.Name)]
public sealed class SdlInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SdlInput _input;
    private readonly InputRecorder _seen;

    public SdlInputTests()
    {
        _host.UI.SetWindowSize(540, 960);
        _input = new SdlInput(_host.Input);
        // The input reader gets the same size as the UI: finger positions are scaled by it and the
        // mouse is judged inside or outside by it, so the two sizes must agree for clicks to land.
        _input.SetWindowSize(540, 960);
        // The recorder's Update runs inside a host frame, so the lists stay empty until a test
        // calls Frame.
        _seen = new Node("recorder").AddComponent<InputRecorder>();
    }

    public void Dispose() => _host.Dispose();

    private void Mouse(uint type, int x, int y, byte button = SdlEvent.ButtonLeft) => _input.Read(SdlEvent.Mouse(type, x, y, button));

    private void Key(bool down, int code, bool repeat = false) =>
        _input.Read(SdlEvent.Key(down, code) with { KeyRepeat = repeat ? (byte)1 : (byte)0 });

    private static PointerInput P(PointerAction action, float x, float y, int id = 0) => new(id, action, new Vector2(x, y));

    [Fact]
    public void A_held_drag_arrives_move_by_move_in_order_within_one_frame()
    {
        Mouse(SdlEvent.MouseButtonDown, 100, 100);
        Mouse(SdlEvent.MouseMotion, 110, 120);
        Mouse(SdlEvent.MouseMotion, 600, 150); // outside the window: still reported while held
        Mouse(SdlEvent.MouseButtonUp, 130, 150);
        Mouse(SdlEvent.MouseMotion, 700, 150); // outside, released: not the game's
        _host.Frame();

        Assert.Equal(
            [P(PointerAction.Down, 100, 100), P(PointerAction.Move, 110, 120), P(PointerAction.Move, 600, 150), P(PointerAction.Up, 130, 150)],
            _seen.Pointers);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_clicks_the_button()
    {
        var canvas = new Node("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var node = new Node("button", canvas) { SizeDelta = new Vector2(300, 200) };
        node.AddComponent<Image>();
        var clicks = 0;
        node.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        // This frame runs before the button's centre is asked for, so the click is aimed at the
        // layout the frame has produced.
        _host.Frame();

        var at = _host.UI.Mapping.CanvasToWindow(HeadlessHost.CenterOf(node));
        // Both events are read before the next frame. Looking only at the button's state once a
        // frame would find it up both times and miss the click, so the press and release must
        // arrive as separate reports.
        Mouse(SdlEvent.MouseButtonDown, (int)at.X, (int)at.Y);
        Mouse(SdlEvent.MouseButtonUp, (int)at.X, (int)at.Y);
        _host.Frame();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Events_that_are_not_the_players_own_input_are_dropped()
    {
        // SDL can also report a finger as a mouse, marked with this id. Passing those events on
        // would report one touch twice, as finger and as mouse.
        _input.Read(SdlEvent.Mouse(SdlEvent.MouseButtonDown, 10, 10) with { MouseWhich = SdlEvent.TouchMouseId });
        _input.Read(SdlEvent.Mouse(SdlEvent.MouseMotion, 20, 20) with { MouseWhich = SdlEvent.TouchMouseId });
        Mouse(SdlEvent.MouseButtonDown, 10, 10, button: 3);
        // No button is held here, so a motion left of the window is dropped, unlike the one in the
        // held drag.
        Mouse(SdlEvent.MouseMotion, -5, 10);
        Key(true, 'q');
        Key(true, 'q', repeat: true);
        Key(true, 0x40000039); // Caps Lock: not a key of the game's
        _host.Frame();

        Assert.Empty(_seen.Pointers);
        Assert.Equal([new KeyInput(Engine.Input.Key.Q, true)], _seen.Keys);
    }

    [Fact]
    public void Escape_and_the_mouse_back_button_are_the_back_key_backspace_its_own_and_F11_asks_for_fullscreen()
    {
        Key(true, 27);
        Key(false, 27);
        Key(true, 8);
        Key(false, 8);
        Mouse(SdlEvent.MouseButtonDown, 5, 5, SdlEvent.ButtonBack);
        Mouse(SdlEvent.MouseButtonUp, 5, 5, SdlEvent.ButtonBack);
        Key(true, 0x40000044);
        _host.Frame();

        // Key 27 and the mouse's back button each give one press and one release, hence two of
        // both. The back button must not show up as a pointer press as well.
        Assert.Equal(2, _seen.Keys.Count(k => k == new KeyInput(Engine.Input.Key.Back, true)));
        Assert.Equal(2, _seen.Keys.Count(k => k == new KeyInput(Engine.Input.Key.Back, false)));
        Assert.Equal(1, _seen.Keys.Count(k => k == new KeyInput(Engine.Input.Key.Backspace, true)));
        Assert.Empty(_seen.Pointers);
        // Taking the press also clears it, so one F11 is answered with true once and cannot switch
        // the window back on the next call.
        Assert.True(_input.TakeFullscreenPress());
        Assert.False(_input.TakeFullscreenPress());
    }

    [Fact]
    public void Losing_focus_ends_the_press_and_the_held_keys_once()
    {
        Mouse(SdlEvent.MouseButtonDown, 50, 60);
        Key(true, 32);
        // Losing focus releases what is held: the pointer at its last known place, (50, 60), and
        // the space key. The real releases that follow find nothing held and add no report, so
        // (300, 300) never appears.
        _input.Read(new SdlEvent { Type = SdlEvent.WindowEventType, WindowEvent = SdlEvent.WindowFocusLost });
        Mouse(SdlEvent.MouseButtonUp, 300, 300);
        Key(false, 32);
        _host.Frame();

        Assert.Equal([P(PointerAction.Down, 50, 60), P(PointerAction.Up, 50, 60)], _seen.Pointers);
        Assert.Equal([new KeyInput(Engine.Input.Key.Space, true), new KeyInput(Engine.Input.Key.Space, false)], _seen.Keys);
    }

    [Fact]
    public void Fingers_take_the_lowest_free_pointer_ids_and_keep_them_to_the_end()
    {
        // SDL gives finger positions as fractions of the window, so 0.5, 0.5 becomes 540 * 0.5 =
        // 270 and 960 * 0.5 = 480. Fingers 70 and 71 get ids 1 and 2, as 0 is the mouse. Once 70
        // lifts, id 1 is free and finger 72 takes it, while 71 keeps 2.
        SdlEvent Finger(uint type, long id, float x, float y) => new() { Type = type, FingerId = id, FingerX = x, FingerY = y };
        _input.Read(Finger(SdlEvent.FingerDown, 70, 0.5f, 0.5f));
        _input.Read(Finger(SdlEvent.FingerDown, 71, 0.25f, 0.25f));
        _input.Read(Finger(SdlEvent.FingerUp, 70, 0.5f, 0.5f));
        _input.Read(Finger(SdlEvent.FingerMotion, 71, 0.5f, 0.25f));
        _input.Read(Finger(SdlEvent.FingerDown, 72, 0.1f, 0.1f));
        _input.Read(Finger(SdlEvent.FingerMotion, 99, 0.1f, 0.1f)); // never went down
        _host.Frame();

        Assert.Equal(
            [
                P(PointerAction.Down, 270, 480, 1), P(PointerAction.Down, 135, 240, 2), P(PointerAction.Up, 270, 480, 1),
                P(PointerAction.Move, 270, 240, 2), P(PointerAction.Down, 54, 96, 1),
            ],
            _seen.Pointers);
    }

    [Theory]
    [InlineData(0, 1, 0f, 0f, 0u, 0f, 1f)]      // whole notches
    [InlineData(0, 1, 0f, 0.25f, 0u, 0f, 0.25f)] // a touchpad's fraction wins
    [InlineData(2, -1, 0f, 0f, 1u, -2f, 1f)]    // "natural" scrolling is flipped back
    public void The_wheel_scrolls_by_its_turn_where_the_pointer_is(int x, int y, float preciseX, float preciseY, uint direction, float expectX, float expectY)
    {
        // A wheel event here carries no position, so the scroll is placed where the last motion
        // left the pointer.
        Mouse(SdlEvent.MouseMotion, 40, 50);
        _input.Read(new SdlEvent
        {
            Type = SdlEvent.MouseWheel, WheelX = x, WheelY = y, WheelPreciseX = preciseX, WheelPreciseY = preciseY, WheelDirection = direction,
        });
        _host.Frame();

        // Only the last report is compared, which leaves the motion before it out of the check.
        Assert.Equal(new PointerInput(0, PointerAction.Scroll, new Vector2(40, 50), new Vector2(expectX, expectY)), _seen.Pointers[^1]);
    }

    /// <summary>Keeps every report the engine's frames saw, in order.</summary>
    private sealed class InputRecorder : Component
    {
        public readonly List<PointerInput> Pointers = new();
        public readonly List<KeyInput> Keys = new();

        protected override void Update()
        {
            var input = GameHost.Current!.Input;
            // The reports are copied out in each frame and appended, so they can still be read
            // after the frame has ended.
            Pointers.AddRange(input.PointerFrame);
            Keys.AddRange(input.KeyFrame);
        }
    }
}
