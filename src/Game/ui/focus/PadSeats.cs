using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;

namespace TwentyFour.Game.UI;

/// <summary>Which pad seats are filled, and whether a two-player board has the pads: while one
/// does, a pad's buttons answer on that board instead of moving the focus ring. The frame's
/// plug-in and pull-out reports are taken by whoever asks first in the frame.</summary>
public sealed class PadSeats : SingerObject<PadSeats>
{
    private readonly bool[] _connected = new bool[4];
    private int _frame = -1;
    private bool _pulled;

    /// <summary>Two-player boards showing now; each adds one while it is enabled.</summary>
    public int DuelBoards;

    public bool IsConnected(int seat)
    {
        Take();
        return seat >= 0 && seat < _connected.Length && _connected[seat];
    }

    /// <summary>True in the frame a pad was pulled out.</summary>
    public bool PulledOut
    {
        get
        {
            Take();
            return _pulled;
        }
    }

    private void Take()
    {
        if (GameHost.Current is not { } host || host.Clock.FrameCount == _frame) return;
        _frame = host.Clock.FrameCount;
        _pulled = false;
        var pads = host.Input.PadFrame;
        for (var i = 0; i < pads.Count; i++)
        {
            var pad = pads[i];
            if (pad.Button != PadButton.Connection || pad.Seat < 0 || pad.Seat >= _connected.Length) continue;
            _connected[pad.Seat] = pad.Down;
            _pulled |= !pad.Down;
        }
    }

    /// <summary>The letter printed on a pad's face button, for the marks on answer buttons.</summary>
    public static string FaceLetter(int answer) => answer switch { 0 => "A", 1 => "B", 2 => "X", 3 => "Y", _ => "" };
}
