using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Storage;
using TwentyFour.Game.App;

namespace TwentyFour.Game.Data;

/// <summary>
/// The player's comfort choices, kept in the store under keys of their own and applied at once:
/// text size, less motion, a palette for colour-blind players, the key marks on pieces, and the
/// music and effect volumes. A stored value out of range is logged and read as the default.
/// </summary>
public sealed class ComfortSettings : SingerObject<ComfortSettings>
{
    public const string TextScaleKey = "comfort_textScalePercent";
    public const string ReduceMotionKey = "comfort_reduceMotion";
    public const string PaletteKey = "comfort_colourBlindPalette";
    public const string KeyMarksKey = "comfort_keyMarks";
    public const string MusicVolumeKey = "comfort_musicVolume";
    public const string EffectVolumeKey = "comfort_effectVolume";

    /// <summary>The text sizes offered, in per cent of the layout's size.</summary>
    public static readonly int[] TextScales = [100, 125, 150];

    private bool _loaded;

    public ObservableValue<int> TextScalePercent { get; } = new(100);

    public ObservableValue<bool> ReduceMotion { get; } = new(false);

    public ObservableValue<bool> ColourBlindPalette { get; } = new(false);

    public ObservableValue<bool> KeyMarks { get; } = new(true);

    /// <summary>0 to 100.</summary>
    public ObservableValue<int> MusicVolume { get; } = new(100);

    /// <summary>0 to 100.</summary>
    public ObservableValue<int> EffectVolume { get; } = new(100);

    /// <summary>Reads the stored choices once; later calls do nothing.</summary>
    public ComfortSettings Load()
    {
        if (_loaded) return this;
        _loaded = true;
        var store = Store.Current;
        TextScalePercent.Value = Read(store, TextScaleKey, 100, v => Array.IndexOf(TextScales, v) >= 0);
        ReduceMotion.Value = Read(store, ReduceMotionKey, 0, IsSwitch) == 1;
        ColourBlindPalette.Value = Read(store, PaletteKey, 0, IsSwitch) == 1;
        KeyMarks.Value = Read(store, KeyMarksKey, 1, IsSwitch) == 1;
        MusicVolume.Value = Read(store, MusicVolumeKey, 100, IsVolume);
        EffectVolume.Value = Read(store, EffectVolumeKey, 100, IsVolume);
        // Written through as they change, once the stored ones are in.
        TextScalePercent.Bind(null, v => store.SetInt(TextScaleKey, v), now: false);
        ReduceMotion.Bind(null, v => store.SetInt(ReduceMotionKey, v ? 1 : 0), now: false);
        ColourBlindPalette.Bind(null, v => store.SetInt(PaletteKey, v ? 1 : 0), now: false);
        KeyMarks.Bind(null, v => store.SetInt(KeyMarksKey, v ? 1 : 0), now: false);
        MusicVolume.Bind(null, v => store.SetInt(MusicVolumeKey, v), now: false);
        EffectVolume.Bind(null, v => store.SetInt(EffectVolumeKey, v), now: false);
        return this;
    }

    /// <summary>The next text size after the current one, round to the first.</summary>
    public void NextTextScale()
    {
        var at = Array.IndexOf(TextScales, TextScalePercent.Value);
        TextScalePercent.Value = TextScales[(at + 1) % TextScales.Length];
    }

    private static bool IsSwitch(int v) => v is 0 or 1;

    private static bool IsVolume(int v) => v is >= 0 and <= 100;

    private static int Read(KeyValueStore store, string key, int fallback, Func<int, bool> valid)
    {
        var value = store.GetInt(key, fallback);
        if (valid(value)) return value;
        Log.Warning($"Comfort setting '{key}' holds {value}, which it cannot be; {fallback} is used.");
        return fallback;
    }
}
