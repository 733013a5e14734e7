/*
 * Build writes the header, then one directory entry per image, then the PNG data in the same
 * order, since each entry stores its image's position.
 */
namespace TwentyFour.ArtGen.Output;

/// <summary>Writes a Windows icon whose entries are PNG images (valid since Windows Vista).</summary>
public static class IcoFile
{
    public static byte[] Build(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        // Image data starts after the 6-byte header and 16 bytes per entry: seven images give 118.
        var offset = 6 + 16 * images.Count;
        foreach (var (size, png) in images)
        {
            // One byte cannot hold 256, so the format uses 0 for it.
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images)
        {
            writer.Write(png);
        }
        writer.Flush();
        return stream.ToArray();
    }
}
