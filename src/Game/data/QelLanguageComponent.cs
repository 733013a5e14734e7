using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.Data;

/// <summary>Keeps a text label in the current language: writes the text of <see cref="key"/> when
/// created and again on every change of language.</summary>
public class QelLanguageComponent : Component
{
    public string key = "";

    /// <summary>The label written to; found on the same node when not set.</summary>
    public Label? txt;

    private Action<object?>? _onChange;

    protected override void Awake()
    {
        Agree();
        _onChange = _ => Agree();
        EventBroader.inst.AddEvent(LanguageManager.OnLanguageChangeKey, _onChange);
    }

    protected override void OnDestroy() => EventBroader.inst.RemoveEvent(LanguageManager.OnLanguageChangeKey, _onChange);

    public virtual void Agree()
    {
        txt ??= GetComponent<Label>();
        if (txt is null) return;
        txt.Text = LanguageManager.GetTxt(key);
    }
}
