using System.Globalization;
using System.Numerics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// A hand of the player's own, for a parent with a deck at the table: four cards from 1 to 13
/// (A, J, Q, K as a deck has them) picked on a keypad or typed, with at once whether 24 can be made
/// and in how many ways; then the hand is played on the board (with hints) or its ways shown.
/// A card tapped is the one the next key changes.
/// </summary>
public sealed class OwnHandPanel : Window
{
    public static string UIPath => "UI/ownhandpanel";

    public static OwnHandPanel inst => WindowInstance<OwnHandPanel>.Get(UIPath);

    private const float TypedTensSeconds = 0.8f;
    private static readonly string[] Faces = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];
    private static readonly Vector3 Picked = new(1.08f);

    public QelTweenScale? tw;
    public List<QelButton> cards = new();
    public List<QelButton> keys = new();
    public QelButton? btn_clear;
    public Label? verdict;
    public QelButton? btn_play;
    public QelButton? btn_ways;
    public QelButton? btn_close;

    private readonly int[] _hand = new int[4];
    private int _at;
    private HandSolutions _ways = HandSolutions.None;
    // A typed 1 waits a moment for a second digit (10 to 13) at the place it went to.
    private float _tensLeft;
    private int _tensAt;

    /// <summary>The cards entered so far (0 for an empty place).</summary>
    public IReadOnlyList<int> Hand => _hand;

    public HandSolutions Ways => _ways;

    protected override void DoInit()
    {
        base.DoInit();
        for (var i = 0; i < keys.Count; i++)
        {
            var value = i + 1;
            keys[i].OnClick = _ => Enter(value);
        }
        for (var i = 0; i < cards.Count; i++)
        {
            var place = i;
            cards[i].OnClick = _ => Pick(place);
        }
        if (btn_clear != null) btn_clear.OnClick = _ => Clear();
        if (btn_play != null) btn_play.OnClick = _ => Play();
        if (btn_ways != null) btn_ways.OnClick = _ => ShowWays();
        if (btn_close != null) btn_close.OnClick = _ => Close();
    }

    protected override void DoShow()
    {
        PopupTween.Open(tw);
        Clear();
    }

    public override void DoPauseKey() => Close();

    /// <summary>The next empty place (or the picked one) takes <paramref name="value"/> (1 to 13).</summary>
    public void Enter(int value)
    {
        if (value is < HandText.Lowest or > HandText.Highest) return;
        _hand[_at] = value;
        if (_at < cards.Count) QelTweenScale.Scale(cards[_at].Node, new Vector3(1.25f), Vector3.One, 0.25f, easeType: EaseType.BackOut);
        _at = NextEmpty(_at);
        Refresh();
    }

    public void Clear()
    {
        Array.Clear(_hand);
        _at = 0;
        _tensLeft = 0f;
        Refresh();
    }

    private void Pick(int place)
    {
        _at = place;
        _tensLeft = 0f;
        Refresh();
    }

    private int NextEmpty(int from)
    {
        for (var i = 1; i <= 4; i++)
            if (_hand[(from + i) % 4] == 0) return (from + i) % 4;
        return from;
    }

    private bool Complete => Array.IndexOf(_hand, 0) < 0;

    private void Refresh()
    {
        for (var i = 0; i < cards.Count && i < 4; i++)
        {
            if (cards[i].Node.GetComponentInChildren<Label>() is { } text)
                text.Text = _hand[i] == 0 ? "?" : Faces[_hand[i] - 1];
            if (!Complete || i != _at) cards[i].Node.LocalScale = i == _at && !Complete ? Picked : Vector3.One;
        }
        _ways = Complete ? TwentyFourSolver.Solve(_hand[0], _hand[1], _hand[2], _hand[3]) : HandSolutions.None;
        SetText(verdict, !Complete ? "" : _ways.Count switch
        {
            0 => LanguageManager.GetTxt("TeachNoWay"),
            1 => LanguageManager.GetTxt("TeachOneWay"),
            _ => string.Format(CultureInfo.InvariantCulture, LanguageManager.GetTxt("TeachWaysCount"), _ways.Count),
        });
        if (Complete && verdict != null) QelTweenScale.Scale(verdict.Node, new Vector3(0.6f), Vector3.One, 0.3f, easeType: EaseType.BackOut);
        SetEnabled(btn_play, Complete && _ways.Solvable);
        SetEnabled(btn_ways, Complete);
    }

    private static void SetEnabled(QelButton? button, bool on)
    {
        if (button == null) return;
        button.Interactable = on;
        if (button.Node.GetComponent<Image>() is { } image) image.Color = image.Color with { A = on ? 1f : 0.4f };
    }

    private void Play()
    {
        if (!Complete || !_ways.Solvable) return;
        var hand = new TwentyFourData { nums = [.. _hand] };
        PopupTween.Close(tw, this, () => TwentyFourWindow.inst.PlayHand(hand));
    }

    private void ShowWays()
    {
        if (!Complete) return;
        SolutionsPanel.inst.SetDataAndShow([.. _hand], _ways, null, null);
    }

    private void Close() => PopupTween.Close(tw, this, null);

    /// <summary>Typed cards: digits (1 then 0 to 3 within a moment makes 10 to 13), A J Q K,
    /// Backspace empties the place before, Enter plays.</summary>
    protected override void Update()
    {
        if (!isShowing || WindowManager.inst.topWindow != this || GameHost.Current is not { } host) return;
        if (_tensLeft > 0f) _tensLeft -= Engine.Timing.Time.DeltaTime;
        var typed = host.Input.KeyFrame;
        for (var i = 0; i < typed.Count; i++)
        {
            if (!typed[i].Down) continue;
            var key = typed[i].Key;
            switch (key)
            {
                case >= Key.D0 and <= Key.D9: Digit(key - Key.D0); break;
                case Key.A: Enter(1); break;
                case Key.J: Enter(11); break;
                case Key.Q: Enter(12); break;
                case Key.K: Enter(13); break;
                case Key.Backspace: Erase(); break;
                case Key.Enter: Play(); break;
            }
        }
    }

    private void Digit(int digit)
    {
        if (_tensLeft > 0f && _hand[_tensAt] == 1 && digit <= 3)
        {
            _tensLeft = 0f;
            _at = _tensAt;
            Enter(10 + digit);
            return;
        }
        if (digit == 0) return;
        _tensAt = _at;
        Enter(digit);
        _tensLeft = digit == 1 ? TypedTensSeconds : 0f;
    }

    private void Erase()
    {
        var before = _hand[_at] == 0 ? (_at + 3) % 4 : _at;
        _hand[before] = 0;
        _at = before;
        _tensLeft = 0f;
        Refresh();
    }
}
