using System.Buffers.Binary;

namespace TwentyFour.Engine.Resources;

/// <summary>What an Ogg Vorbis file says about itself before a sample is decoded.</summary>
internal readonly record struct OggLayout(int Channels, int SampleRate, long Frames);

/// <summary>
/// Checks an Ogg Vorbis file's pages and identification header before it reaches the decoder,
/// which loops forever on some hostile files (a last granule of 0 or -1, block sizes outside the
/// format's range): every page whole, with its checksum, one stream in sequence, a sane header
/// and a declared length that is positive and below the cap.
/// </summary>
internal static class OggCheck
{
    private const int HeaderSize = 27;
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>The layout, or null with the reason in <paramref name="problem"/>.</summary>
    public static OggLayout? Read(ReadOnlySpan<byte> data, double maxSeconds, out string problem)
    {
        problem = "";
        var pos = 0;
        var page = 0;
        uint serial = 0;
        long lastGranule = -1;
        long finalGranule = 0;
        OggLayout? header = null;
        while (pos < data.Length)
        {
            if (data.Length - pos < HeaderSize || !data.Slice(pos, 4).SequenceEqual("OggS"u8))
                return Fail(out problem, $"no Ogg page at byte {pos}");
            var segments = data[pos + 26];
            if (data.Length - pos < HeaderSize + segments) return Fail(out problem, $"page {page} is cut short");
            var bodySize = 0;
            foreach (var lace in data.Slice(pos + HeaderSize, segments)) bodySize += lace;
            var size = HeaderSize + segments + bodySize;
            if (data.Length - pos < size) return Fail(out problem, $"page {page} is cut short");
            var bytes = data.Slice(pos, size);
            if (bytes[4] != 0) return Fail(out problem, $"page {page} has format version {bytes[4]}");
            if (Crc(bytes) != BinaryPrimitives.ReadUInt32LittleEndian(bytes[22..])) return Fail(out problem, $"page {page} fails its checksum");
            var flags = bytes[5];
            var granule = BinaryPrimitives.ReadInt64LittleEndian(bytes[6..]);
            var pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(bytes[14..]);
            var sequence = BinaryPrimitives.ReadUInt32LittleEndian(bytes[18..]);
            if (page == 0)
            {
                if ((flags & 2) == 0) return Fail(out problem, "the first page does not begin a stream");
                serial = pageSerial;
                header = ReadIdentification(bytes[(HeaderSize + segments)..], segments > 0 ? bytes[HeaderSize] : 0, out problem);
                if (header is null) return null;
            }
            else if (pageSerial != serial) return Fail(out problem, "more than one stream");
            if (sequence != (uint)page) return Fail(out problem, $"page {page} is out of sequence");
            if (granule != -1)
            {
                if (granule < 0 || granule < lastGranule) return Fail(out problem, $"page {page} goes back in time (granule {granule})");
                lastGranule = granule;
            }
            finalGranule = granule;
            pos += size;
            page++;
        }
        if (header is not { } layout) return Fail(out problem, "no pages");
        if (finalGranule <= 0) return Fail(out problem, $"the last page declares no length (granule {finalGranule})");
        if (finalGranule > maxSeconds * layout.SampleRate)
            return Fail(out problem, $"it declares {finalGranule / (double)layout.SampleRate:0} s, more than the {maxSeconds:0} s a sound may last");
        return layout with { Frames = finalGranule };
    }

    /// <summary>The Vorbis identification packet, which must fill the first page alone.</summary>
    private static OggLayout? ReadIdentification(ReadOnlySpan<byte> body, int firstLace, out string problem)
    {
        problem = "";
        if (firstLace != 30 || body.Length != 30 || body[0] != 1 || !body.Slice(1, 6).SequenceEqual("vorbis"u8))
            return Fail(out problem, "no Vorbis identification header");
        var version = BinaryPrimitives.ReadUInt32LittleEndian(body[7..]);
        var channels = body[11];
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(body[12..]);
        var small = body[28] & 0x0F;
        var large = body[28] >> 4;
        if (version != 0) return Fail(out problem, $"Vorbis version {version}");
        if (channels is 0 or > 8) return Fail(out problem, $"{channels} channels");
        if (rate is 0 or > 192_000) return Fail(out problem, $"a rate of {rate} Hz");
        if (small is < 6 or > 13 || large is < 6 or > 13 || small > large)
            return Fail(out problem, $"block sizes {1 << Math.Min(small, 30)} and {1 << Math.Min(large, 30)} (allowed 64 to 8192)");
        if ((body[29] & 1) == 0) return Fail(out problem, "an unframed identification header");
        return new OggLayout(channels, (int)rate, 0);
    }

    private static OggLayout? Fail(out string problem, string why)
    {
        problem = why;
        return null;
    }

    /// <summary>The page checksum: CRC-32 (polynomial 0x04C11DB7, no reflection) with its own
    /// field read as zero.</summary>
    private static uint Crc(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        for (var i = 0; i < page.Length; i++)
        {
            var b = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ CrcTable[(crc >> 24) ^ b];
        }
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            var r = i << 24;
            for (var bit = 0; bit < 8; bit++) r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            table[i] = r;
        }
        return table;
    }
}
