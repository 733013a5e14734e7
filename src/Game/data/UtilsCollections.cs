using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Data;

/// <summary>Collection helpers that accept absent collections everywhere.</summary>
public static class UtilsCollections
{
    /// <summary>Calls action(element, index) in order. The count is taken once, so elements added by
    /// the action are not visited; the walk stops early if the action shrinks the list.</summary>
    public static void ListDoSomething<T>(IList<T>? list, Action<T, int>? action)
    {
        if (list is null || action is null) return;
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++) action(list[i], i);
    }

    public static void DicDoSomething<TKey, TValue>(IDictionary<TKey, TValue>? dic, Action<TKey, TValue>? action)
    {
        if (dic is null || action is null) return;
        foreach (var (key, value) in dic) action(key, value);
    }

    public static T? GetByIndex<T>(IList<T>? list, int index) =>
        list is null || index < 0 || index >= list.Count ? default : list[index];

    public static TValue? GetByKey<TKey, TValue>(IDictionary<TKey, TValue>? dic, TKey? key) =>
        dic is null || key is null || !dic.TryGetValue(key, out var value) ? default : value;

    public static List<TValue> DicToList<TKey, TValue>(IDictionary<TKey, TValue>? dic) =>
        dic is null ? new List<TValue>() : new List<TValue>(dic.Values);

    public static int[] GetSortIntArray(int len)
    {
        if (len <= 0) return [];
        var result = new int[len];
        for (var i = 0; i < len; i++) result[i] = i;
        return result;
    }

    /// <summary>Shuffles in place and returns the same list (a new empty one when absent).</summary>
    public static List<T> getRandomFromArray<T>(List<T>? list)
    {
        if (list is null) return new List<T>();
        Shuffle(list);
        return list;
    }

    public static T[] getRandomFromArray<T>(T[]? array)
    {
        if (array is null) return [];
        Shuffle(array);
        return array;
    }

    public static List<T> InciseArray<T>(List<T>? list, int len)
    {
        if (list is null) return new List<T>();
        return list.GetRange(0, Math.Clamp(len, 0, list.Count));
    }

    public static T[] InciseArray<T>(T[]? array, int len)
    {
        if (array is null) return [];
        return array[..Math.Clamp(len, 0, array.Length)];
    }

    // Every index draws its partner from the whole range (not the unbiased Fisher-Yates), so a
    // seeded game deals the same order as the original.
    private static void Shuffle<T>(IList<T> items)
    {
        var n = items.Count;
        for (var i = 0; i < n; i++)
        {
            var j = Rng.Range(0, n);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
