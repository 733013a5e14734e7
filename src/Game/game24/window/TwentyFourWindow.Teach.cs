using System.Globalization;
using System.Numerics;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// What the 24 window does to teach: the hint ladder (the bulb button or H: the next row glows,
/// then is placed, then the whole solution is played row by row; a board that can no longer make
/// 24 says so and offers to take back the row that blocks), the take-back button, and the icons
/// of the endless buttons, which match what each does.
/// </summary>
public sealed partial class TwentyFourWindow
{
    public const int HintGlow = 1;
    public const int HintPlaceRow = 2;
    public const int HintWholeSolution = 3;

    private const float DimmedAlpha = 0.45f;

    public const string DivideByZeroReasonKey = "TeachDivideByZeroChild";

    /// <summary>The dealt hand's difficulty, beside the level's name.</summary>
    public DifficultyMarks? difficulty;

    /// <summary>Shows an endless win: "24!", the hands made in a row, and the ways of the hand.</summary>
    public EndlessCheer? cheer;

    // Endless hands made in a row; a loss, a skipped hand or leaving endless mode starts again.
    private int _streak;

    /// <summary>Endless hands made in a row so far.</summary>
    public int Streak => _streak;

    /// <summary>The bulb beside the guide button.</summary>
    public QelClickComponent? btnHint;

    /// <summary>Takes the last placement back.</summary>
    public QelClickComponent? btnTakeBack;

    // The ladder's step on this deal: each press climbs one, up to the whole solution.
    private int _hintStep;

    private void InitTeaching()
    {
        SetOnClick(btnHint, AskHint);
        SetOnClick(btnTakeBack, () => gameComponents?.TakeBackLast());
        if (gameComponents == null) return;
        gameComponents.HintAsked = AskHint;
        gameComponents.Revision.Bind(this, _ => RefreshTeachButtons());
    }

    /// <summary>One press of the hint ladder.</summary>
    public void AskHint()
    {
        var board = gameComponents;
        if (board == null || board.Ended || board.HintPlaying) return;
        var hint = board.FindHint();
        if (hint.Blocked)
        {
            ShowBlocked(hint.Row);
            return;
        }
        _hintStep = Math.Min(_hintStep + 1, HintWholeSolution);
        HintsUsed = Math.Max(HintsUsed, _hintStep);
        SoundManager.inst.PlaySe(SoundClassify.SeType.Success);
        if (btnHint != null) QelTweenScale.Scale(btnHint.Node, new Vector3(1.25f), Vector3.One, 0.3f, easeType: EaseType.BackOut);
        switch (_hintStep)
        {
            case HintGlow: board.Glow(hint); break;
            case HintPlaceRow: board.PlayHint(hint, toEnd: false); break;
            default: board.PlayHint(hint, toEnd: true); break;
        }
    }

    private void ShowBlocked(int row)
    {
        SoundManager.inst.PlaySe(SoundClassify.SeType.Error);
        var text = LanguageManager.GetTxt("TeachHintBlocked");
        if (row < 0)
        {
            MessageBoxManager.inst.ShowMessageTip(text, 2.5f);
            return;
        }
        var question = string.Format(CultureInfo.InvariantCulture, LanguageManager.GetTxt("TeachTakeBackRow"), row + 1);
        MessageBoxManager.inst.ShowMessageBox(text + "\n" + question, LanguageManager.GetTxt("TeachTakeBack"),
            () => gameComponents?.TakeBackRow(row), LanguageManager.GetTxt("TeachNotNow"), null);
    }

    /// <summary>Opens every way to make 24 with the hand on the board now (the player's own way
    /// first when given); null when no hand is dealt.</summary>
    private Action? WaysOfThisHand(SolutionForm? played)
    {
        if (gameComponents is not { } board || board.fenshus.Count < 4) return null;
        var hand = new int[4];
        for (var i = 0; i < 4; i++) hand[i] = board.fenshus[i].num;
        return () => SolutionsPanel.inst.SetDataAndShow(hand, TwentyFourSolver.Solve(hand[0], hand[1], hand[2], hand[3]), played, null);
    }

    /// <summary>Replays; an endless hand skipped for a new one first shows how it could have been made.</summary>
    private void ReplayShowingWays()
    {
        var skipped = gameType == TFGameType.Endless ? WaysOfThisHand(null) : null;
        if (skipped != null) _streak = 0;
        replay();
        skipped?.Invoke();
    }

    private void Cheer(Action? ways)
    {
        _streak++;
        if (cheer == null) return;
        var played = gameComponents?.PlayedForm();
        var hand = gameComponents is { } board ? TwentyFourSolver.Solve(board.fenshus[0].num, board.fenshus[1].num, board.fenshus[2].num, board.fenshus[3].num) : HandSolutions.None;
        var found = hand.Count <= 1 ? LanguageManager.GetTxt("TeachFoundOnly")
            : string.Format(CultureInfo.InvariantCulture, LanguageManager.GetTxt("TeachFoundOf"), hand.Count);
        var inARow = string.Format(CultureInfo.InvariantCulture, LanguageManager.GetTxt("TeachInARow"), _streak);
        cheer.Play(inARow, played != null && hand.Find(played.Key) != null ? found : "", ways);
    }

    private void RefreshTeachButtons()
    {
        var board = gameComponents;
        SetAlpha(btnTakeBack, board is { CanTakeBack: true });
        SetAlpha(btnHint, board is { Ended: false });
    }

    private static void SetAlpha(QelClickComponent? button, bool on)
    {
        if (button?.Node.GetComponent<Image>() is not { } image) return;
        image.Color = image.Color with { A = on ? 1f : DimmedAlpha };
    }

    /// <summary>Lights the marks of the hand just dealt.</summary>
    private void ShowDifficulty()
    {
        if (difficulty == null || gameComponents is not { } board || board.fenshus.Count < 4) return;
        var f = board.fenshus;
        difficulty.Show(TwentyFourSolver.Solve(f[0].num, f[1].num, f[2].num, f[3].num));
    }

    /// <summary>In endless mode the replay button deals a new hand and the change button deals
    /// the same hand again, so their icons say so; in level mode replay deals the level again.</summary>
    private void ShowModeIcons()
    {
        var endless = gameType == TFGameType.Endless;
        SetIcon(btnReplay, endless ? "sprites/icon/next" : "sprites/icon/replay");
        SetIcon(btnChange, "sprites/icon/replay");
    }

    private static void SetIcon(QelClickComponent? button, string sprite)
    {
        if (button?.Node.Find("icon")?.GetComponent<Image>() is { } icon) UtilsUI.SetSprite(icon, sprite);
    }
}
