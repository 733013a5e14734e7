namespace TwentyFour.Game.Data;

public static class UtilsObjectTransform
{
    /// <summary>The object seen as a T, or none when it is absent or not a T.</summary>
    public static T? TransformObj<T>(object? obj) where T : class => obj as T;
}
