using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.UI;

/// <summary>
/// Stands before everything that leaves the game: a multiplication in words answered on a keypad
/// (or the digit keys). The right answer closes the gate and runs the caller's action; a wrong one
/// shakes the card and asks another; the close button and the back key turn back without it.
/// </summary>
public sealed class ParentalGate : Window
{
    public const int MaxDigits = 2;
    private const float ShakeSeconds = 0.35f;

    public static string UIPath => "UI/parentalgate";

    public static ParentalGate inst => WindowInstance<ParentalGate>.Get(UIPath);

    public QelTweenScale? tw;
    public Label? question;
    public Label? entry;
    public Node? entryBox;
    public QelButton? btnClose;
    public QelButton? btnErase;
    public QelButton? btnOk;
    public List<QelButton> digits = new();

    private GateQuestion? _question;
    private string _typed = "";
    private Action? _onPass;
    private bool _closing;

    /// <summary>The question being asked; null while the gate is closed.</summary>
    public GateQuestion? Current => isShowing ? _question : null;

    /// <summary>Asks the question; <paramref name="onPass"/> runs once the gate has closed on the
    /// right answer, never on a wrong one or a cancel.</summary>
    public static void Ask(Action onPass) => inst.Open(onPass);

    protected override void DoInit()
    {
        for (var i = 0; i < digits.Count; i++)
        {
            var digit = (char)('0' + i);
            if (digits[i] != null) digits[i].OnClick = node => Press(node, digit);
        }
        Hook(btnErase, Erase);
        Hook(btnOk, Submit);
        Hook(btnClose, Cancel);
        LanguageManager.inst.Language.Bind(this, _ => WriteQuestion(), now: false);
        Node.SetActive(false);
    }

    private void Open(Action onPass)
    {
        _onPass = onPass;
        _question = GateQuestion.Draw(_question);
        _typed = "";
        Show();
    }

    protected override void DoShow()
    {
        _closing = false;
        WriteQuestion();
        WriteEntry();
        PopupFade.In(Node);
        if (tw == null) return;
        tw.OnEnd = null;
        tw.isRever = false;
        tw.Play();
    }

    public override void DoPauseKey() => Cancel();

    protected override void Update()
    {
        if (!isShowing || _closing || !isTop || GameHost.Current is not { } host) return;
        var input = host.Input;
        for (var k = Key.D0; k <= Key.D9; k++)
            if (input.WentDown(k)) Press(digits.Count > k - Key.D0 ? digits[k - Key.D0]?.Node : null, (char)('0' + (k - Key.D0)));
        if (input.WentDown(Key.Enter)) Submit();
    }

    /// <summary>Types one digit; a full entry is checked at once.</summary>
    public void Press(Node? key, char digit)
    {
        if (_closing || _typed.Length >= MaxDigits) return;
        ClickPop.Play(key);
        _typed += digit;
        WriteEntry();
        if (_typed.Length == MaxDigits) Submit();
    }

    public void Erase()
    {
        if (_closing || _typed.Length == 0) return;
        _typed = _typed[..^1];
        WriteEntry();
    }

    /// <summary>Checks the entry: the right product lets the caller through.</summary>
    public void Submit()
    {
        if (_closing || _question is null || _typed.Length == 0) return;
        if (_question.Accepts(_typed))
        {
            var pass = _onPass;
            _onPass = null;
            Close();
            pass?.Invoke();
            return;
        }
        SoundManager.inst.PlaySe(SoundClassify.SeType.Error);
        if (tw != null) QelTweenPos.To(tw.Node, new Vector3(40f, 0f, 0f), Vector3.Zero, ShakeSeconds, easeType: EaseType.EaseOutBounce);
        _question = GateQuestion.Draw(_question);
        _typed = "";
        WriteQuestion();
        WriteEntry();
    }

    /// <summary>Turns back: the caller's action is dropped.</summary>
    public void Cancel()
    {
        _onPass = null;
        Close();
    }

    private void Close()
    {
        if (_closing || !isShowing) return;
        _closing = true;
        PopupFade.Close(this, tw);
    }

    private void WriteQuestion()
    {
        if (_question is not null) SetText(question, _question.Text());
    }

    private void WriteEntry()
    {
        SetText(entry, _typed.Length == 0 ? "?" : _typed);
        if (entryBox != null && _typed.Length > 0) ClickPop.Play(entryBox);
    }

    private static void Hook(QelButton? button, Action action)
    {
        if (button == null) return;
        button.OnClick = node =>
        {
            ClickPop.Play(node);
            action();
        };
    }
}
