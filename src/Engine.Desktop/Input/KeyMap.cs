using TwentyFour.Engine.Input;

namespace TwentyFour.Engine.Desktop.Input;

/// <summary>Keyboard keys the game listens to: SDL key codes and the engine's key codes.</summary>
internal static class KeyMap
{
    private const int Scancoded = 1 << 30;

    /// <summary>SDL key codes to engine keys; the first code of a key is the one scripts press.</summary>
    public static readonly (int Sdl, Key Key)[] Keys = Build();

    private static (int, Key)[] Build()
    {
        var map = new List<(int, Key)>
        {
            (27, Key.Back),                // Escape
            (8, Key.Backspace),
            (Scancoded | 270, Key.Back),   // the "AC back" key of remotes and some keyboards
            (13, Key.Enter),
            (Scancoded | 88, Key.Enter),   // keypad Enter
            (32, Key.Space),
            (Scancoded | 79, Key.Right),
            (Scancoded | 80, Key.Left),
            (Scancoded | 81, Key.Down),
            (Scancoded | 82, Key.Up),
            (9, Key.Tab),
            (Scancoded | 225, Key.Shift),  // left shift
            (Scancoded | 229, Key.Shift),  // right shift
            ('+', Key.Plus),
            ('=', Key.Plus),
            (Scancoded | 87, Key.Plus),    // keypad +
            ('-', Key.Minus),
            (Scancoded | 86, Key.Minus),   // keypad -
            ('*', Key.Multiply),
            (Scancoded | 85, Key.Multiply), // keypad *
            ('/', Key.Divide),
            (Scancoded | 84, Key.Divide),  // keypad /
        };
        for (var i = 0; i < 12; i++) map.Add((Scancoded | (58 + i), Key.F1 + i));
        for (var i = 0; i < 26; i++) map.Add(('a' + i, Key.A + i));
        for (var i = 0; i < 10; i++) map.Add(('0' + i, Key.D0 + i));
        // The numeric keypad's digits answer as the row above the letters does.
        map.Add((Scancoded | 98, Key.D0));
        for (var i = 1; i < 10; i++) map.Add((Scancoded | (88 + i), Key.D0 + i));
        return map.ToArray();
    }

    public static Key FromSdl(int code)
    {
        foreach (var (sdl, key) in Keys)
            if (sdl == code) return key;
        return Key.None;
    }

    public static int ToSdl(Key key)
    {
        foreach (var (sdl, k) in Keys)
            if (k == key) return sdl;
        return 0;
    }
}
