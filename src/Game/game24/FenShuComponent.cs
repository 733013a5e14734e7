using System.Globalization;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// Shows a value on a card: a whole number, or a stacked fraction with the numerator over the
/// denominator. Negative values are written with a true minus sign so they cannot be mistaken
/// for a dash on a small card.
/// </summary>
public sealed class FenShuComponent : Component
{
    private const char Minus = '\u2212';

    /// <summary>What a result without a value (a division by zero) shows instead of a number.</summary>
    public const string NoValue = "\u2014";

    public Label? txtZhengShu;
    public Label? txtZhengShuF;
    public Label? txtFenMu;
    public Label? txtFenZi;
    public Node? goNum;
    public Node? goFenShu;
    public Node? line69;

    /// <summary>The whole-number view with a free text (the "?" of an empty answer card).</summary>
    public void SetText(string str)
    {
        ShowWhole(str);
        line69?.SetActive(false);
    }

    /// <summary>Shows that there is no value, not a number that would stand for one.</summary>
    public void SetNoValue() => SetText(NoValue);

    public void SetNumber(float num)
    {
        ShowWhole(Format(num));
        line69?.SetActive(NeedsMark(num));
    }

    public void SetFenShu(int num, int fenzi, int fenmu)
    {
        if (fenzi == 0 && fenmu == 0)
        {
            SetNumber(num);
            return;
        }
        goNum?.SetActive(false);
        line69?.SetActive(false);
        goFenShu?.SetActive(true);
        if (txtZhengShuF != null) txtZhengShuF.Text = num == 0 ? string.Empty : Format(num);
        if (txtFenZi != null) txtFenZi.Text = Format(fenzi);
        if (txtFenMu != null) txtFenMu.Text = Format(fenmu);
    }

    public void SetFenShu(FenShu fs) => SetFenShu(fs.num, fs.fenzi, fs.fenmu);

    /// <summary>Numbers that read as another number upside down carry the underline.</summary>
    public static bool NeedsMark(float num) => num is 6f or 9f or 66f or 69f or 96f or 99f;

    /// <summary>A number as shown on a card: no decimals for whole values, a true minus sign.</summary>
    public static string Format(float num) =>
        WithMinus(num == 0f ? "0" : num.ToString("0.#####", CultureInfo.InvariantCulture));

    public static string Format(int num) => WithMinus(num.ToString(CultureInfo.InvariantCulture));

    private static string WithMinus(string text) => text.StartsWith('-') ? Minus + text[1..] : text;

    private void ShowWhole(string text)
    {
        goFenShu?.SetActive(false);
        goNum?.SetActive(true);
        if (txtZhengShu != null) txtZhengShu.Text = text;
    }
}
