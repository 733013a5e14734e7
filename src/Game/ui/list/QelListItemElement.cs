using TwentyFour.Engine.Core;

namespace TwentyFour.Game.UI;

/// <summary>Named UI parts of a row, paired by position in the template, for the row's own code.</summary>
public class QelListItemElement : Component
{
    public List<string> keys = new();

    public List<Component?> eles = new();

    /// <summary>The part paired with <paramref name="key"/> as T, or none.</summary>
    public T? Get<T>(string key) where T : class
    {
        var count = Math.Min(keys.Count, eles.Count);
        for (var i = 0; i < count; i++)
            if (keys[i] == key) return eles[i] as T;
        return null;
    }
}
