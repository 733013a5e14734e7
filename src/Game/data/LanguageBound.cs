using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Data;

/// <summary>A component that shows something for <see cref="key"/> in the current language: it is
/// written when created and again on every change of language.</summary>
public abstract class LanguageBound : Component
{
    public string key = "";

    private Action<object?>? _onChange;

    protected override void Awake()
    {
        Agree();
        _onChange = _ => Agree();
        EventBroader.inst.AddEvent(LanguageManager.OnLanguageChangeKey, _onChange);
    }

    protected override void OnDestroy() => EventBroader.inst.RemoveEvent(LanguageManager.OnLanguageChangeKey, _onChange);

    public abstract void Agree();
}
