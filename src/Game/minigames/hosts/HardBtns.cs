using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>The grade buttons of one player in the two-player panel: a button's place in the list
/// is its grade; the marker moves to the last one picked. Keys pick too.</summary>
public sealed class HardBtns : Component
{
    public Action<CalGameHardType>? OnSelected;

    /// <summary>One per grade, in grade order.</summary>
    public List<QelClickComponent?> btns = new();

    public Node? selected;

    /// <summary>The keys that pick the grades, in grade order.</summary>
    public List<Key> keys = new();

    /// <summary>The pad seat of this player (0 red, 1 blue): its A, B, X and Y pick the grades in order.</summary>
    public int padSeat = -1;

    private static readonly PadButton[] FaceButtons = [PadButton.A, PadButton.B, PadButton.X, PadButton.Y];

    private Window? _window;

    protected override void Awake()
    {
        _window = GetComponentInParent<Window>(true);
        for (var i = 0; i < btns.Count; i++)
        {
            var b = btns[i];
            if (b == null) continue;
            var ind = i;
            b.OnClick = _ => Selecte(ind, b.Node.Position);
        }
    }

    protected override void OnEnable()
    {
        if (padSeat >= 0) PadSeats.inst.DuelBoards++;
    }

    protected override void OnDisable()
    {
        if (padSeat >= 0) PadSeats.inst.DuelBoards--;
    }

    protected override void Update()
    {
        var input = GameHost.Current?.Input;
        // Keys belong to the window on top: not while the pause menu covers the choice.
        if (input == null || (_window != null && !_window.isTop)) return;
        for (var i = 0; i < btns.Count; i++)
        {
            var b = btns[i];
            var pressed = (i < keys.Count && input.WentDown(keys[i])) || (padSeat >= 0 && i < FaceButtons.Length && input.WentDown(FaceButtons[i], padSeat));
            if (b == null || !pressed) continue;
            QelTweenScale.Scale(b.Node, new Vector3(b.downScale), Vector3.One, 0.18f, null, 0f, EaseType.EaseOut);
            ClickSound.Play(b.hasClickSe, b.ac, b.seType);
            Selecte(i, b.Node.Position);
            return;
        }
    }

    /// <summary>Moves the marker to world position <paramref name="pos"/>, shows it and reports grade <paramref name="ind"/>.</summary>
    public void Selecte(int ind, Vector3 pos)
    {
        if (selected != null)
        {
            selected.Position = pos;
            selected.SetActive(true);
            QelTweenScale.Scale(selected, new Vector3(1.15f), Vector3.One, 0.2f, null, 0f, EaseType.BackOut);
        }
        UtilsEvent.Excute(OnSelected, (CalGameHardType)ind);
    }

    public void ResetSelecte()
    {
        if (selected != null) selected.SetActive(false);
    }
}
