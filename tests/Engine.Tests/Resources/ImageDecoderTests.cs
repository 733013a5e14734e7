using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Resources;

namespace TwentyFour.Engine.Tests.Resources;

public sealed class ImageDecoderTests
{
    [Fact]
    public void Decoded_pixels_keep_their_channels_in_order_and_come_premultiplied()
    {
        // red, green, blue, and white at half alpha (premultiplied: 128 in every channel)
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 128, 128, 128, 128];
        var path = Path.Combine(Directory.CreateTempSubdirectory("tf-png-").FullName, "four.png");
        PngFile.Save(new Texture("four", 2, 2, pixels), path);

        var decoded = ImageDecoder.Decode("four", File.ReadAllBytes(path), path);

        Assert.NotNull(decoded);
        Assert.Equal((2, 2), (decoded.Width, decoded.Height));
        Assert.Equal(pixels[..12], decoded.Pixels[..12]);
        Assert.All(decoded.Pixels[12..], channel => Assert.InRange(channel, 127, 129));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 1, 2, 3 })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 })]
    public void Bytes_that_are_no_picture_give_null_and_say_so(byte[] bytes)
    {
        using var log = new LogCapture();

        Assert.Null(ImageDecoder.Decode("bad", bytes, "bad.png"));
        Assert.Contains("bad.png", log.SingleProblem());
    }
}
