namespace TwentyFour.Engine.Core;

/// <summary>
/// A value that announces its changes. Screens bind to it with their component as owner: a binding
/// whose owner has been destroyed is dropped at the next change, so a closed window never hears
/// about state it no longer shows, even when it forgot to unbind.
/// </summary>
public sealed class ObservableValue<T>
{
    private readonly List<(Component? Owner, Action<T> OnChanged)> _bindings = new();
    private readonly IEqualityComparer<T> _comparer;
    private T _value;

    public ObservableValue(T initial, IEqualityComparer<T>? comparer = null)
    {
        _value = initial;
        _comparer = comparer ?? EqualityComparer<T>.Default;
    }

    public T Value
    {
        get => _value;
        set
        {
            if (_comparer.Equals(_value, value)) return;
            _value = value;
            Announce();
        }
    }

    /// <summary>Calls <paramref name="onChanged"/> now with the current value (unless
    /// <paramref name="now"/> is false) and after every change until <paramref name="owner"/> is
    /// destroyed or <see cref="Unbind"/> is called.</summary>
    public void Bind(Component? owner, Action<T> onChanged, bool now = true)
    {
        _bindings.Add((owner, onChanged));
        if (now) onChanged(_value);
    }

    public void Unbind(Action<T> onChanged)
    {
        for (var i = _bindings.Count - 1; i >= 0; i--)
            if (_bindings[i].OnChanged == onChanged) _bindings.RemoveAt(i);
    }

    /// <summary>Tells every live binding again, for a change the comparer cannot see (a value
    /// changed in place).</summary>
    public void Announce()
    {
        // Counted first: a handler that binds during the announcement hears from the next change.
        var count = _bindings.Count;
        for (var i = 0; i < count && i < _bindings.Count; i++)
        {
            var (owner, onChanged) = _bindings[i];
            if (owner is not null && owner.IsDestroyed)
            {
                _bindings.RemoveAt(i);
                i--;
                count--;
                continue;
            }
            onChanged(_value);
        }
    }

    public override string ToString() => _value?.ToString() ?? "";
}
