/*
 * Reads whole resource files from under one root folder, answering null when a file is missing,
 * refused or fails with an I/O or access error.
 */
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Resources;

/// <summary>Resource files below a folder on disk.</summary>
internal sealed class FolderSource(string root) : IResourceSource
{
    /// <summary>
    /// Made absolute once, so a later change of working directory does not move it.
    /// </summary>
    public string Root { get; } = Path.GetFullPath(root);

    public string Describe(string file) => Path.Combine(Root, file);

    public byte[]? Read(string file)
    {
        var full = SafePath.Combine(Root, file);
        if (full is null || !File.Exists(full)) return null;
        // A path can lie under Root by its text and still be a link leading elsewhere.
        if (!SafePath.StaysInside(Root, full))
        {
            Log.Error($"Resource file '{full}' is a link to somewhere outside '{Root}'; refused.");
            return null;
        }
        try
        {
            return File.ReadAllBytes(full);
        }
        catch (IOException e)
        {
            Log.Error($"Resource file '{full}' could not be read: {e.Message}");
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Error($"Resource file '{full}' could not be read: {e.Message}");
            return null;
        }
    }
}
