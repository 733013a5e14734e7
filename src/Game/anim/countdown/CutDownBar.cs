using System.Globalization;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Anim;

/// <summary>A countdown that shows the fraction left on its slider and the whole seconds left in its
/// label, counted up by one so that the last second reads 1 (a fresh 120-second bar reads 121).</summary>
public class CutDownBar : CutDown
{
    public Slider? bar;
    public Label? txt;
    public CutDownType cutDownType = CutDownType.Second;
    public Action? OnTimeChange;
    private int _shownSeconds = int.MinValue;
    private CutDownType _shownType;
    private string _shownText = "";

    /// <summary>The fraction left, 0 for a countdown of no length.</summary>
    public float ShownFraction => second > 0f ? curSecond / second : 0f;

    /// <summary>The seconds left as the bar's text shows them.</summary>
    public string ShownText
    {
        get
        {
            var n = (int)curSecond + 1;
            if (n != _shownSeconds || cutDownType != _shownType)
            {
                _shownSeconds = n;
                _shownType = cutDownType;
                _shownText = Format(n, cutDownType);
            }
            return _shownText;
        }
    }

    public static string Format(int seconds, CutDownType type) => type switch
    {
        CutDownType.MMSS => UtilsTime.GetMMSSString(seconds),
        CutDownType.HHMMSS => UtilsTime.GetHHMMSSString(seconds),
        _ => seconds.ToString(CultureInfo.InvariantCulture),
    };

    protected override void DoTimeChange()
    {
        if (bar != null) bar.Value = ShownFraction;
        if (txt != null) txt.Text = ShownText;
        OnTimeChange?.Invoke();
    }
}
