namespace TwentyFour.Engine.Hosting;

/// <summary>One instance per type, made on first use: the services of a host or of a flow (see
/// <see cref="FlowServices"/>). Workers may read it (log hooks, web completions), so it locks.</summary>
public sealed class ServiceTable
{
    private readonly Dictionary<Type, object> _items = new();

    public T Get<T>() where T : class, new() => Get(static () => new T());

    public T Get<T>(Func<T> create) where T : class
    {
        lock (_items)
        {
            if (_items.TryGetValue(typeof(T), out var found)) return (T)found;
            var made = create();
            _items[typeof(T)] = made;
            return made;
        }
    }

    /// <summary>The instance of T if one was made, without making one.</summary>
    public T? Find<T>() where T : class
    {
        lock (_items) return _items.TryGetValue(typeof(T), out var found) ? (T)found : null;
    }

    public void Set<T>(T value) where T : class
    {
        lock (_items) _items[typeof(T)] = value;
    }
}
