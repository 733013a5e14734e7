namespace TwentyFour.Game.Anim;

/// <summary>Membership by reference. Destroyed scene objects all compare equal to null (and so to
/// each other), which makes the collections' own equality look-ups unusable for them.</summary>
internal static class IdentityLookup
{
    public static bool Contains<T>(Queue<T> queue, T item) where T : class
    {
        foreach (var q in queue)
            if (ReferenceEquals(q, item)) return true;
        return false;
    }

    /// <summary>The last index of <paramref name="item"/>: recently handed-out objects sit at the end.</summary>
    public static int LastIndexOf<T>(List<T> list, T item) where T : class
    {
        for (var i = list.Count - 1; i >= 0; i--)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }

    public static int IndexOf<T>(List<T> list, T item) where T : class?
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }
}
