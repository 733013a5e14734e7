using BenchmarkDotNet.Attributes;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.Tests.Resources;

namespace TwentyFour.Bench;

/// <summary>What a hostile server's 8192 x 8192 PNG (a few hundred kilobytes packed) costs to
/// decode to each picture cap: time, and the memory allocated (decoded whole it would be 256 MB).</summary>
[MemoryDiagnoser]
public class PictureDecodeBenchmark
{
    private byte[] _png = [];

    [Params(ImageDecoder.IconSide, ImageDecoder.PictureSide)]
    public int Cap;

    [GlobalSetup]
    public void Setup() => _png = HugePng.Solid(8192, 8192, 240, 90, 60);

    [Benchmark]
    public int Decode_8192_png_to_the_cap() => ImageDecoder.Decode("big", _png, "big.png", Cap)!.Width;
}
