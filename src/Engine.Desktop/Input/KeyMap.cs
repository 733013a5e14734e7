using TwentyFour.Engine.Input;
using Xna = Microsoft.Xna.Framework.Input;

namespace TwentyFour.Engine.Desktop.Input;

/// <summary>Keyboard keys the game listens to, in the engine's key codes.</summary>
internal static class KeyMap
{
    public static readonly (Xna.Keys From, Key To)[] Keys = Build();

    private static (Xna.Keys, Key)[] Build()
    {
        var map = new List<(Xna.Keys, Key)>
        {
            (Xna.Keys.Escape, Key.Back),
            (Xna.Keys.Back, Key.Back),
            (Xna.Keys.Enter, Key.Enter),
            (Xna.Keys.Space, Key.Space),
            (Xna.Keys.Left, Key.Left),
            (Xna.Keys.Right, Key.Right),
            (Xna.Keys.Up, Key.Up),
            (Xna.Keys.Down, Key.Down),
        };
        for (var i = 0; i < 12; i++) map.Add((Xna.Keys.F1 + i, Key.F1 + i));
        for (var i = 0; i < 26; i++) map.Add((Xna.Keys.A + i, Key.A + i));
        for (var i = 0; i < 10; i++) map.Add((Xna.Keys.D0 + i, Key.D0 + i));
        return map.ToArray();
    }
}
