using System.Text;

namespace TwentyFour.Engine.Platform;

/// <summary>Reads small files named from outside (settings, scripts, tables) with a size cap, so a
/// huge or endless file ("/dev/zero") is an error instead of all the memory there is.</summary>
public static class BoundedFile
{
    /// <summary>The file's bytes; an <see cref="IOException"/> saying so when it holds more than
    /// <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        var buffer = new byte[Math.Min(maxBytes + 1L, 64 * 1024)];
        var length = 0;
        int read;
        while ((read = stream.Read(buffer, length, buffer.Length - length)) > 0)
        {
            length += read;
            if (length > maxBytes) throw new IOException($"it is larger than {Describe(maxBytes)}");
            if (length == buffer.Length) Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
        }
        return buffer[..length];
    }

    /// <summary>The file's text (UTF-8 unless a byte-order mark says otherwise), capped as above.</summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, maxBytes)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static string Describe(int bytes) =>
        bytes >= 1024 * 1024 && bytes % (1024 * 1024) == 0 ? $"{bytes / (1024 * 1024)} MB" : $"{bytes} bytes";
}
