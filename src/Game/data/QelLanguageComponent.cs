using TwentyFour.Engine.UI;

namespace TwentyFour.Game.Data;

/// <summary>Keeps a text label in the current language.</summary>
public class QelLanguageComponent : LanguageBound
{
    /// <summary>The label written to; found on the same node when not set.</summary>
    public Label? txt;

    public override void Agree()
    {
        txt ??= GetComponent<Label>();
        if (txt is null) return;
        txt.Text = LanguageManager.GetTxt(key);
    }
}
