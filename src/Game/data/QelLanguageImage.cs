using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;
using TwentyFour.Game.App;

namespace TwentyFour.Game.Data;

/// <summary>Keeps an image in the current language when <see cref="GetSpriteName"/> maps keys to
/// sprite paths; without it the image keeps the sprite given in its template.</summary>
public class QelLanguageImage : LanguageBound
{
    private static State S => HostLocal<State>.Get(static () => new State());

    /// <summary>The resource path of the sprite for a key.</summary>
    public static Func<string, string>? GetSpriteName { get => S.GetSpriteName; set => S.GetSpriteName = value; }

    /// <summary>The image written to; found on the same node when not set.</summary>
    public Image? img;

    public override void Agree()
    {
        img ??= GetComponent<Image>();
        if (GetSpriteName is null) return;
        var sprite = AssetsManager.inst.Load<Sprite>(GetSpriteName(key), false);
        if (sprite is null || img is null) return;
        img.Sprite = sprite;
        img.Node.SetWidth(sprite.Width);
        img.Node.SetHeight(sprite.Height);
    }

    /// <summary>The sprite naming rule of this host.</summary>
    private sealed class State
    {
        public Func<string, string>? GetSpriteName;
    }
}
