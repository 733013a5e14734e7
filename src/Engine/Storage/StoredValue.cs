namespace TwentyFour.Engine.Storage;

/// <summary>The type a stored key holds; the number is what the file keeps.</summary>
internal enum StoredKind
{
    Int = 1,
    Float = 2,
    String = 3,
}

internal readonly record struct StoredValue(StoredKind Type, long Integer, float Real, string? Text);
