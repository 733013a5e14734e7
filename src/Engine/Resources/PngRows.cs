/*
 * Decodes a PNG held in memory into rows of 8-bit premultiplied RGBA while keeping two raw rows
 * and one output row. TryOpen scans the chunks first, recording size, colour type, depth, palette
 * and where the IDAT bodies lie, and gives a reader only if that scan succeeds. Read then inflates
 * those bodies through ChunkStream as one zlib stream, undoes the row filter against the row above
 * and converts the result for the callback. It opens a new stream per call, so it can be repeated.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace TwentyFour.Engine.Resources;

/// <summary>
/// Reads a non-interlaced PNG one row at a time as premultiplied RGBA, so a picture can be
/// shrunk while it is read without ever being whole in memory. Every PNG colour type and bit
/// depth is read (16-bit channels by their high byte). Interlaced files are left to the full
/// decoder (<see cref="TryOpen"/> says no).
/// </summary>
internal sealed class PngRows
{
    private readonly byte[] _file;
    /// <summary>
    /// Ranges within _file in file order; the compressed bytes are not copied out.
    /// </summary>
    private readonly List<(int Offset, int Length)> _data = new();
    /// <summary>
    /// RGBA, not premultiplied. With all 256 entries present, an index beyond a short PLTE still
    /// lands inside the array and reads as black.
    /// </summary>
    private readonly byte[] _palette = new byte[256 * 4];
    private int _colorType, _depth;

    private PngRows(byte[] file) => _file = file;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>A reader for <paramref name="file"/>, or null for an interlaced or unreadable one.</summary>
    public static PngRows? TryOpen(byte[] file)
    {
        var png = new PngRows(file);
        return png.ReadChunks() ? png : null;
    }

    /// <summary>Hands each row to <paramref name="row"/> in order; rows past the end of the data
    /// are clear. The number of rows that could not be read.</summary>
    public int Read(Action<int, byte[]> row)
    {
        // Palette rows hold one index per pixel, hence one channel. Supported has left only type 6
        // for the default.
        var channels = _colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        var bitsPerPixel = channels * _depth;
        // Rounds up to whole bytes: 10 pixels of 1 bit take (10 + 7) / 8 = 2 bytes.
        var stride = (int)(((long)Width * bitsPerPixel + 7) / 8);
        // How far back the filters find the pixel to the left: 6 bytes for 16-bit RGB, and 1 when
        // pixels are smaller than a byte.
        var bpp = Math.Max(1, bitsPerPixel / 8);
        var current = new byte[stride];
        // Starts as zeros, which is what the filters expect above the first row.
        var previous = new byte[stride];
        var rgba = new byte[Width * 4];
        var missing = 0;
        using var z = new ZLibStream(new ChunkStream(_file, _data), CompressionMode.Decompress);
        var filter = new byte[1];
        for (var y = 0; y < Height; y++)
        {
            // After one failure nothing more is read, since later rows may be filtered against the
            // lost one. If row 6 of 10 (counted from 0) fails, rows 6 to 9 are clear and the
            // result is 4.
            var ok = missing == 0 && Fill(z, filter) && Fill(z, current);
            if (!ok)
            {
                missing++;
                Array.Clear(rgba);
            }
            else
            {
                Unfilter(filter[0], current, previous, bpp);
                ToRgba(current, rgba);
                (previous, current) = (current, previous);
            }
            // The same array is passed each time, so the callback must use or copy it before
            // returning.
            row(y, rgba);
        }
        return missing;
    }

    /// <summary>
    /// Loops because a decompressing stream may return less than asked. Data that ends early or is
    /// corrupt gives false instead of an exception.
    /// </summary>
    private static bool Fill(Stream z, byte[] buffer)
    {
        try
        {
            var read = 0;
            while (read < buffer.Length)
            {
                var n = z.Read(buffer, read, buffer.Length - read);
                if (n == 0) return false;
                read += n;
            }
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>
    /// A chunk that runs past the end of the file stops the scan but keeps what came before, so a
    /// cut-off file still opens if it has a header and one complete IDAT.
    /// </summary>
    private bool ReadChunks()
    {
        if (_file.Length < 8 || !_file.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A })) return false;
        var at = 8;
        var header = false;
        // Entries that tRNS does not cover stay opaque.
        for (var i = 0; i < 256; i++) _palette[i * 4 + 3] = 255;
        while (at + 8 <= _file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(_file.AsSpan(at));
            // The 12 bytes are length, type and checksum. The long sum keeps a huge length from
            // wrapping past this check.
            if (length < 0 || at + 12L + length > _file.Length) break;
            var type = System.Text.Encoding.ASCII.GetString(_file, at + 4, 4);
            var body = _file.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR" when length >= 13:
                    Width = BinaryPrimitives.ReadInt32BigEndian(body);
                    Height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    (_depth, _colorType) = (body[8], body[9]);
                    // Byte 12 is the interlace method.
                    if (body[12] != 0 || Width <= 0 || Height <= 0 || !Supported(_colorType, _depth)) return false;
                    header = true;
                    break;
                case "PLTE":
                    for (var p = 0; p < Math.Min(256, length / 3); p++)
                        (_palette[p * 4], _palette[p * 4 + 1], _palette[p * 4 + 2]) = (body[p * 3], body[p * 3 + 1], body[p * 3 + 2]);
                    break;
                case "tRNS" when _colorType == 3:
                    for (var p = 0; p < Math.Min(256, length); p++) _palette[p * 4 + 3] = body[p];
                    break;
                case "IDAT":
                    _data.Add((at + 8, length));
                    break;
                case "IEND":
                    return header && _data.Count > 0;
            }
            at += 12 + length;
        }
        return header && _data.Count > 0;
    }

    private static bool Supported(int colorType, int depth) => colorType switch
    {
        0 => depth is 1 or 2 or 4 or 8 or 16,
        3 => depth is 1 or 2 or 4 or 8,
        2 or 4 or 6 => depth is 8 or 16,
        _ => false,
    };

    /// <summary>
    /// Works in place from left to right, because a must be the already restored byte: with filter
    /// 1 and bpp 1, 10, 5, 5 becomes 10, 15, 20. Sums keep their low 8 bits, as PNG filtering is
    /// modulo 256.
    /// </summary>
    private static void Unfilter(byte filter, byte[] row, byte[] prior, int bpp)
    {
        for (var i = 0; i < row.Length; i++)
        {
            int a = i >= bpp ? row[i - bpp] : 0, b = prior[i], c = i >= bpp ? prior[i - bpp] : 0;
            row[i] = filter switch
            {
                1 => (byte)(row[i] + a),
                2 => (byte)(row[i] + b),
                3 => (byte)(row[i] + ((a + b) >> 1)),
                4 => (byte)(row[i] + Paeth(a, b, c)),
                _ => row[i],
            };
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20, 12 the
    /// estimate is 18, the distances are 8, 2 and 6, and b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private void ToRgba(byte[] row, byte[] rgba)
    {
        // 16-bit samples are stored high byte first, so stepping by two picks the high bytes.
        var wide = _depth == 16 ? 2 : 1;
        for (var x = 0; x < Width; x++)
        {
            byte r, g, b, a = 255;
            switch (_colorType)
            {
                case 0:
                    r = g = b = Sample(row, x);
                    break;
                case 3:
                    var p = Packed(row, x) * 4;
                    (r, g, b, a) = (_palette[p], _palette[p + 1], _palette[p + 2], _palette[p + 3]);
                    break;
                case 2:
                    (r, g, b) = (row[x * 3 * wide], row[(x * 3 + 1) * wide], row[(x * 3 + 2) * wide]);
                    break;
                case 4:
                    (r, a) = (row[x * 2 * wide], row[(x * 2 + 1) * wide]);
                    g = b = r;
                    break;
                default:
                    (r, g, b, a) = (row[x * 4 * wide], row[(x * 4 + 1) * wide], row[(x * 4 + 2) * wide], row[(x * 4 + 3) * wide]);
                    break;
            }
            var o = x * 4;
            // Adding 127 rounds to nearest: 100 at alpha 129 is 50.6 and becomes 51, where plain
            // division gives 50.
            rgba[o] = (byte)((r * a + 127) / 255);
            rgba[o + 1] = (byte)((g * a + 127) / 255);
            rgba[o + 2] = (byte)((b * a + 127) / 255);
            rgba[o + 3] = a;
        }
    }

    /// <summary>A grey sample scaled to 8 bits.</summary>
    private byte Sample(byte[] row, int x) => _depth switch
    {
        16 => row[x * 2],
        8 => row[x],
        _ => (byte)(Packed(row, x) * 255 / ((1 << _depth) - 1)),
    };

    /// <summary>The x-th sample of a row packed at fewer than 8 bits (or a whole byte at 8).</summary>
    private int Packed(byte[] row, int x)
    {
        if (_depth == 8) return row[x];
        var bit = x * _depth;
        // The leftmost pixel sits in the highest bits. At depth 2, x = 5 starts at bit 10: byte 1,
        // shifted right by 4, masked with 3.
        return (row[bit >> 3] >> (8 - _depth - (bit & 7))) & ((1 << _depth) - 1);
    }

    /// <summary>The IDAT chunks' bodies read as one stream.</summary>
    private sealed class ChunkStream(byte[] file, List<(int Offset, int Length)> parts) : Stream
    {
        private int _part, _at;

        public override int Read(byte[] buffer, int offset, int count)
        {
            // A loop, so that empty IDAT chunks are skipped too; returning 0 for one would look
            // like the end of the data.
            while (_part < parts.Count && _at == parts[_part].Length)
            {
                _part++;
                _at = 0;
            }
            if (_part == parts.Count) return 0;
            // A read stops at the end of its chunk, and the next call goes on in the following
            // one.
            var n = Math.Min(count, parts[_part].Length - _at);
            Array.Copy(file, parts[_part].Offset + _at, buffer, offset, n);
            _at += n;
            return n;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
