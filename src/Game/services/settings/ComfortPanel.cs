/*
 * Wires each button to a handler that only writes a value in the shared ComfortSettings, while
 * bindings on those same values redraw the tick, switch or volume bar concerned. A handler
 * therefore never touches the picture itself, and a new setting needs both a Hook and a Bind in
 * Init. Refresh redraws the switches and volumes again, because their words and fill direction
 * depend on the language and not just on the values.
 */
using System.Globalization;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>
/// Comfort choices, reached from the settings: text size, less motion, colours for colour-blind
/// players, the key marks on pieces, and the music and effect volumes. Every press takes effect at
/// once, on every screen, and is kept for the next start.
/// </summary>
public sealed class ComfortPanel : PopupWindow
{
    public static string UIPath => "UI/comfortpanel";

    public static ComfortPanel inst => WindowInstance<ComfortPanel>.Get(UIPath, p => p.Init());

    private const int VolumeStep = 10;
    private static readonly Color Chosen = Color.White;
    private static readonly Color NotChosen = new(0.72f, 0.74f, 0.8f);

    public QelButton? btnClose;
    public QelButton? btnClose2;
    public List<QelButton?> sizeButtons = new();
    public QelButton? btnMotion;
    public QelButton? btnPalette;
    public QelButton? btnMarks;
    public QelButton? musicDown;
    public QelButton? musicUp;
    public Image? musicFill;
    public Label? musicValue;
    public QelButton? effectsDown;
    public QelButton? effectsUp;
    public Image? effectsFill;
    public Label? effectsValue;

    /// <summary>
    /// Set near the end of Init, once the handlers and bindings are in place; null until then,
    /// which Refresh checks for.
    /// </summary>
    private ComfortSettings? _comfort;

    public void Init()
    {
        var comfort = ComfortSettings.inst.Load();
        Hook(btnClose, Close);
        Hook(btnClose2, Close);
        for (var i = 0; i < sizeButtons.Count; i++)
        {
            // Buttons beyond the last entry of TextScales reuse that entry: with three scales, a
            // fourth button sets the third. The variable is declared inside the loop so each
            // handler keeps its own percentage; capturing i instead would leave every handler with
            // its final value.
            var percent = ComfortSettings.TextScales[Math.Min(i, ComfortSettings.TextScales.Length - 1)];
            Hook(sizeButtons[i], () => comfort.TextScalePercent.Value = percent);
        }
        Hook(btnMotion, () => comfort.ReduceMotion.Value = !comfort.ReduceMotion.Value);
        Hook(btnPalette, () => comfort.ColourBlindPalette.Value = !comfort.ColourBlindPalette.Value);
        Hook(btnMarks, () => comfort.KeyMarks.Value = !comfort.KeyMarks.Value);
        Hook(musicDown, () => comfort.MusicVolume.Value = Step(comfort.MusicVolume.Value, -VolumeStep));
        Hook(musicUp, () => comfort.MusicVolume.Value = Step(comfort.MusicVolume.Value, VolumeStep));
        Hook(effectsDown, () => comfort.EffectVolume.Value = Step(comfort.EffectVolume.Value, -VolumeStep));
        Hook(effectsUp, () => comfort.EffectVolume.Value = Step(comfort.EffectVolume.Value, VolumeStep));
        comfort.TextScalePercent.Bind(this, ShowTextScale);
        comfort.ReduceMotion.Bind(this, on => ShowSwitch(btnMotion, on));
        comfort.ColourBlindPalette.Bind(this, on => ShowSwitch(btnPalette, on));
        comfort.KeyMarks.Bind(this, on => ShowSwitch(btnMarks, on));
        comfort.MusicVolume.Bind(this, v => ShowVolume(musicFill, musicValue, v));
        comfort.EffectVolume.Bind(this, v => ShowVolume(effectsFill, effectsValue, v));
        _comfort = comfort;
        Node.SetActive(false);
    }

    /// <summary>The switches' words and the bars' direction are written when shown: the language is
    /// chosen in another window.</summary>
    protected override void Refresh()
    {
        // The text size row is left out here, since its colours and ticks don't depend on the
        // language.
        ShowAllSwitches(ComfortSettings.inst.Load());
        if (_comfort == null) return;
        ShowVolume(musicFill, musicValue, _comfort.MusicVolume.Value);
        ShowVolume(effectsFill, effectsValue, _comfort.EffectVolume.Value);
    }

    /// <summary>
    /// Clamping keeps a volume within 0 to 100 when a full step would overshoot: 95 up gives 100,
    /// and 5 down gives 0.
    /// </summary>
    private static int Step(int volume, int by) => Math.Clamp(volume + by, 0, 100);

    private void ShowAllSwitches(ComfortSettings comfort)
    {
        ShowSwitch(btnMotion, comfort.ReduceMotion.Value);
        ShowSwitch(btnPalette, comfort.ColourBlindPalette.Value);
        ShowSwitch(btnMarks, comfort.KeyMarks.Value);
    }

    private void ShowTextScale(int percent)
    {
        for (var i = 0; i < sizeButtons.Count; i++)
        {
            // An absent button is skipped without shifting the others, so button i still stands
            // for TextScales[i].
            if (sizeButtons[i] is not { } button) continue;
            // The bounds check both guards the array and leaves surplus buttons unmarked, even
            // when the last scale they set is the current one. A percentage found nowhere in
            // TextScales marks no button.
            var chosen = i < ComfortSettings.TextScales.Length && ComfortSettings.TextScales[i] == percent;
            if (button.Node.GetComponent<Image>() is { } image) image.Color = chosen ? Chosen : NotChosen;
            SetActive(button.Node.Find("tick"), chosen);
        }
    }

    private static void ShowSwitch(QelButton? button, bool on)
    {
        if (button == null) return;
        if (button.Node.GetComponent<Image>() is { } image) image.Sprite = Resources.Load<Sprite>(on ? "sprites/button/large_green" : "sprites/button/large_grey");
        if (button.Node.Find("txt")?.GetComponent<Label>() is { } label) label.Text = LanguageManager.GetTxt(on ? "Comfort_On" : "Comfort_Off");
    }

    private static void ShowVolume(Image? fill, Label? value, int volume)
    {
        if (fill != null)
        {
            // The float divisor matters: 70 gives 0.7, whereas whole-number division would give 0
            // for every volume below 100.
            fill.FillAmount = volume / 100f;
            // The bar fills the way the row reads.
            fill.FillOrigin = RtlMirror.IsRightToLeft(LanguageManager.languageType) ? 1 : 0;
        }
        if (value != null) value.Text = volume.ToString(CultureInfo.InvariantCulture);
    }
}
