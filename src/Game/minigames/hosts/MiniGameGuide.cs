using System.Globalization;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Storage;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// The picture guide of one mini-game: its question, a small picture of a round with the right
/// answer marked, how to answer, and what a wrong answer costs. The "?" of a game opens it, and the
/// first round of each game shows it once by itself; the game waits while it is open.
/// </summary>
public sealed class MiniGameGuide : Window
{
    /// <summary>Store key prefix of ours: "Guide.Seen.MiniGame" + the game's number is 1 once its
    /// guide has shown by itself.</summary>
    public const string SeenKeyPrefix = "Guide.Seen.MiniGame";

    private static readonly string[] QuestionKeys = ["数一数，一共有几个方块？", "算一算，等于几？", "哪个最重？", "从小到大点破气球", "括号里应该填几？"];

    private static readonly string[] HowKeys = ["MiniGuide.How0", "MiniGuide.How1", "MiniGuide.How2", "MiniGuide.How3", "MiniGuide.How4"];

    public static string UIPath => "UI/minigameguide";

    public static MiniGameGuide inst => WindowInstance<MiniGameGuide>.Get(UIPath);

    public QelTweenScale? tw;
    public Label? title;
    public Label? ask;
    public Label? how;
    public QelButton? btnClose;
    public QelButton? btnPlay;

    /// <summary>One picture per game, in <see cref="OperationGameType"/> order.</summary>
    public List<Node> pictures = new();

    private int _game;
    private Action? _onClose;
    private bool _closing;

    public int Game => _game;

    public static string SeenKey(int game) => SeenKeyPrefix + game.ToString(CultureInfo.InvariantCulture);

    /// <summary>True when the first round of <paramref name="game"/> still owes the player its guide.</summary>
    public static bool IsDue(int game) =>
        AppSettings.Current.FirstRunHelp && game >= 0 && game < QuestionKeys.Length && Store.Current.GetInt(SeenKey(game), 0) != 1;

    /// <summary>Shows the guide of <paramref name="game"/>; <paramref name="onClose"/> runs once it has gone.</summary>
    public void Open(int game, Action? onClose)
    {
        _game = Math.Clamp(game, 0, QuestionKeys.Length - 1);
        _onClose = onClose;
        Store.Current.SetInt(SeenKey(_game), 1);
        Show();
    }

    protected override void DoInit()
    {
        Hook(btnClose);
        Hook(btnPlay);
        LanguageManager.inst.Language.Bind(this, _ => WriteTexts(), now: false);
        Node.SetActive(false);
    }

    protected override void DoShow()
    {
        _closing = false;
        for (var i = 0; i < pictures.Count; i++)
            if (pictures[i] != null) pictures[i].SetActive(i == _game);
        WriteTexts();
        PopupFade.In(Node);
        if (pictures.Count > _game && pictures[_game] != null)
            QelTweenScale.Scale(pictures[_game], new System.Numerics.Vector3(0.8f), System.Numerics.Vector3.One, 0.35f, null, 0.12f, EaseType.BackOut);
        if (tw == null) return;
        tw.OnEnd = null;
        tw.isRever = false;
        tw.Play();
    }

    public override void DoPauseKey() => Close();

    public void Close()
    {
        if (_closing || !isShowing) return;
        _closing = true;
        var then = _onClose;
        _onClose = null;
        PopupFade.Close(this, tw);
        // The game resumes as the card starts to go, so the round is not held for the animation.
        then?.Invoke();
    }

    private void WriteTexts()
    {
        SetText(title, CalGameExt.GetGameName(_game));
        SetText(ask, LanguageManager.GetTxt(QuestionKeys[_game]));
        SetText(how, LanguageManager.GetTxt(HowKeys[_game]));
    }

    private void Hook(QelButton? button)
    {
        if (button == null) return;
        button.OnClick = node =>
        {
            ClickPop.Play(node);
            Close();
        };
    }
}
