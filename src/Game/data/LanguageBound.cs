using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Data;

/// <summary>A component that shows something for <see cref="key"/> in the current language: it is
/// written when created and again on every change of language.</summary>
public abstract class LanguageBound : Component
{
    public string key = "";

    private Action<LanguageType>? _onChange;

    protected override void Awake()
    {
        Agree();
        _onChange = _ => Agree();
        LanguageManager.inst.Language.Bind(this, _onChange, now: false);
    }

    protected override void OnDestroy()
    {
        if (_onChange != null) LanguageManager.inst.Language.Unbind(_onChange);
    }

    public abstract void Agree();
}
