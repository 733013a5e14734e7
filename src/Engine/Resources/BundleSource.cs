using System.IO.Compression;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Resources;

/// <summary>An asset bundle: a zip file holding resource files in the assets layout. Entries whose
/// names would leave the bundle ("..", absolute, drive letters) are refused when it opens and can
/// never be read.</summary>
internal sealed class BundleSource : IResourceSource, IDisposable
{
    /// <summary>Largest entry read; a bundle is a few pictures and templates, not a zip bomb.</summary>
    private const long MaxEntryBytes = 64L * 1024 * 1024;

    private readonly ZipArchive _zip;
    private readonly Dictionary<string, ZipArchiveEntry> _entries = new(StringComparer.Ordinal);

    private BundleSource(string file, ZipArchive zip)
    {
        File = file;
        _zip = zip;
        foreach (var entry in zip.Entries)
        {
            if (entry.FullName.EndsWith('/')) continue;
            var safe = SafePath.Normalize(entry.FullName);
            if (safe is null)
            {
                Log.Error($"Asset bundle '{file}': entry '{entry.FullName}' points outside the bundle and is refused.");
                continue;
            }
            _entries.TryAdd(safe, entry);
        }
    }

    public string File { get; }

    /// <summary>Opens the zip at <paramref name="file"/>; null (with a log line) when it is not one.</summary>
    public static BundleSource? Open(string file)
    {
        try
        {
            return new BundleSource(file, ZipFile.OpenRead(file));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Asset bundle '{file}' could not be opened: {e.Message}");
            return null;
        }
    }

    public string Describe(string file) => $"{File}!{file}";

    public byte[]? Read(string file)
    {
        if (!_entries.TryGetValue(file, out var entry)) return null;
        if (entry.Length > MaxEntryBytes)
        {
            Log.Error($"Asset bundle entry '{Describe(file)}' is {entry.Length} bytes, over the {MaxEntryBytes} byte limit.");
            return null;
        }
        try
        {
            using var stream = entry.Open();
            var buffer = new MemoryStream((int)entry.Length);
            stream.CopyTo(buffer);
            return buffer.ToArray();
        }
        catch (InvalidDataException e)
        {
            Log.Error($"Asset bundle entry '{Describe(file)}' is damaged: {e.Message}");
            return null;
        }
    }

    /// <summary>The resource path (no extension) of the first entry whose file name, without its
    /// extension, is <paramref name="name"/>; entries at the bundle's root come first.</summary>
    public string? ResolveName(string name)
    {
        if (_entries.Keys.Any(k => ResourcePathOf(k) == name)) return name;
        foreach (var key in _entries.Keys)
        {
            var path = ResourcePathOf(key);
            if (path.EndsWith("/" + name, StringComparison.Ordinal)) return path;
        }
        return null;
    }

    private static string ResourcePathOf(string file)
    {
        if (file.EndsWith(Templates.TemplateReader.Extension, StringComparison.Ordinal)) return file[..^Templates.TemplateReader.Extension.Length];
        var slash = file.LastIndexOf('/');
        var dot = file.LastIndexOf('.');
        return dot > slash ? file[..dot] : file;
    }

    public void Dispose() => _zip.Dispose();
}
