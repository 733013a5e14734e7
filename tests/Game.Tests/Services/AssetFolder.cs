/*
 * Points the static Resources.Root and DataPaths.UserDataDir at a fresh temporary folder, lets a
 * test fill it with sounds and texts, and puts the old values back on Dispose. Because these
 * settings are shared by the whole process, two live instances would overwrite each other's paths.
 * Wav and Text both go through Write and return the folder, so calls can be chained.
 */
using System.Buffers.Binary;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Resources;

namespace TwentyFour.Game.Tests.Services;

/// <summary>A temporary assets folder that <see cref="Resources"/> loads from while it lives, and an
/// empty data folder, so no bundle of the real player is read.</summary>
public sealed class AssetFolder : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the paths from before
    /// the change.
    /// </summary>
    private readonly string _previousRoot = Resources.Root;
    private readonly string _previousData = DataPaths.UserDataDir;
    private readonly string _folder = Directory.CreateTempSubdirectory("twentyfour-assets-").FullName;

    public AssetFolder()
    {
        Root = Path.Combine(_folder, "assets");
        Directory.CreateDirectory(Root);
        Resources.Reset();
        Resources.Root = Root;
        DataPaths.UserDataDir = Path.Combine(_folder, "data");
    }

    public string Root { get; }

    /// <summary>Writes a silent mono 16-bit WAV of <paramref name="seconds"/> at "path.wav".</summary>
    public AssetFolder Wav(string path, double seconds)
    {
        const int rate = 8000;
        var frames = (int)(rate * seconds);
        // A 44-byte header, then two bytes per sample, left at zero for silence: half a second is
        // 4000 samples and 8044 bytes in all.
        var data = new byte[44 + frames * 2];
        "RIFF"u8.CopyTo(data);
        // The RIFF size leaves out the first eight bytes, the tag and this field.
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(4), data.Length - 8);
        "WAVEfmt "u8.CopyTo(data.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(24), rate);
        // Bytes per second: 8000 samples of two bytes make 16000.
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(34), 16);
        "data"u8.CopyTo(data.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(40), frames * 2);
        return Write(path + ".wav", data);
    }

    /// <summary>
    /// Unlike Wav, this takes the path with its extension; the text is written as UTF-8 without a
    /// byte order mark.
    /// </summary>
    public AssetFolder Text(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    private AssetFolder Write(string relative, byte[] bytes)
    {
        var file = Path.Combine(Root, relative);
        // The path may name subfolders that do not exist yet.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        Resources.Root = Root;
        return this;
    }

    public void Dispose()
    {
        Resources.Reset();
        Resources.Root = _previousRoot;
        DataPaths.UserDataDir = _previousData;
        try
        {
            // A folder that cannot be deleted because of an I/O error, such as a file still open,
            // is left behind rather than failing the test.
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
