namespace TwentyFour.Game.Anim;

/// <summary>A string-keyed bag of objects that a list item carries.</summary>
public sealed class ObjectCollecter
{
    public readonly Dictionary<string, object?> dic = new();

    /// <summary>Stores or replaces <paramref name="obj"/>; an empty key is ignored.</summary>
    public void AddObj(string? key, object? obj)
    {
        if (string.IsNullOrEmpty(key)) return;
        dic[key] = obj;
    }

    /// <summary>The object under the key as T, or none. An object of another type is a programming
    /// error and fails the conversion.</summary>
    public T? GetObj<T>(string? key)
    {
        if (string.IsNullOrEmpty(key) || !dic.TryGetValue(key, out var obj) || obj is null) return default;
        return (T)obj;
    }

    public void Clean() => dic.Clear();
}
