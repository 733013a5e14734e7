/*
 * Looks up the ads window's labels and buttons by path and keeps them in fields, which the derived
 * window captions, wires to ad requests and rewrites.
 */
using TwentyFour.Engine.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>Child bindings of <see cref="AdsHomeWindow"/>.</summary>
public abstract class AdsHomeWindowAutoProduce : Window
{
    public Label? title;
    public QelClickComponent? btnBannerOn;
    public QelClickComponent? btnBannerOff;
    public QelClickComponent? btnInter;
    public QelClickComponent? btnVideo1;
    public QelClickComponent? btnVideo2;
    public QelClickComponent? btnVideo9;
    public Label? state;
    public Label? events;

    /// <summary>
    /// The derived override must call this before it touches the fields, which are null until then.
    /// </summary>
    protected override void DoInit()
    {
        title = Bind<Label>("header/title", nameof(title));
        // Captions go to a Label on each button's "txt" child; without that child the caption is
        // silently skipped.
        btnBannerOn = Bind<QelClickComponent>("buttons/btnBannerOn", nameof(btnBannerOn));
        btnBannerOff = Bind<QelClickComponent>("buttons/btnBannerOff", nameof(btnBannerOff));
        btnInter = Bind<QelClickComponent>("buttons/btnInter", nameof(btnInter));
        btnVideo1 = Bind<QelClickComponent>("buttons/btnVideo1", nameof(btnVideo1));
        btnVideo2 = Bind<QelClickComponent>("buttons/btnVideo2", nameof(btnVideo2));
        btnVideo9 = Bind<QelClickComponent>("buttons/btnVideo9", nameof(btnVideo9));
        state = Bind<Label>("status/state", nameof(state));
        // Shows at most six lines, so a seventh event pushes out the oldest.
        events = Bind<Label>("status/events", nameof(events));
    }
}
