namespace TwentyFour.Engine.Resources;

/// <summary>Where resource files come from: the assets folder or an asset bundle. Files are
/// named by '/'-separated paths with their extension.</summary>
internal interface IResourceSource
{
    /// <summary>For log lines: where a file of this source lives.</summary>
    string Describe(string file);

    /// <summary>The file's bytes, or null when the source has no such file.</summary>
    byte[]? Read(string file);
}
