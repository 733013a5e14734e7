/*
 * Checks how ImageDecoder turns PNG bytes into textures: the cap on the longer side, what a file
 * cut short leaves behind, how a PictureBudget shared between calls shrinks later pictures, and
 * whether decoding row by row agrees with a full decode. The first three tests take solid-colour
 * pictures from HugePng, and the last reads real assets from the repository. Log text is part of
 * the result, so a LogCapture is opened before the decodes whose messages are checked.
 */
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Resources;

namespace TwentyFour.Engine.Tests.Resources;

/// <summary>Pictures decoded no larger than they are drawn, whatever their files say.</summary>
public sealed class ImageDecoderTests
{
    /// <summary>
    /// The longer side becomes the cap and the other follows in proportion: 300x9000 at 2048 gives
    /// 300 * 2048 / 9000 = 68.3, expected as 68. 400x200 already fits and keeps its size.
    /// </summary>
    [Theory]
    [InlineData(8192, 8192, ImageDecoder.IconSide, 512, 512)]
    [InlineData(8192, 8192, ImageDecoder.PictureSide, 2048, 2048)]
    [InlineData(8192, 1024, ImageDecoder.IconSide, 512, 64)]
    [InlineData(300, 9000, ImageDecoder.PictureSide, 68, 2048)]
    [InlineData(16384, 300, ImageDecoder.IconSide, 512, 9)]
    [InlineData(400, 200, ImageDecoder.IconSide, 400, 200)]
    public void A_picture_over_its_cap_is_scaled_down_at_decode_keeping_its_shape_and_colour(int w, int h, int cap, int tw, int th)
    {
        using var log = new LogCapture();

        var texture = ImageDecoder.Decode("big", HugePng.Solid(w, h, 200, 40, 90), "big.png", cap);
        Assert.True(texture is not null, string.Join("\n", log.Messages.Select(m => m.Message)));

        Assert.Equal((tw, th), (texture.Width, texture.Height));
        Assert.Equal<byte>([200, 40, 90, 255], texture.Pixels.AsSpan((texture.Height / 2 * texture.Width + texture.Width / 2) * 4, 4).ToArray());
        // The log line must appear exactly when the size changed, so the 400x200 case also proves
        // its absence.
        Assert.Equal((w, h) != (tw, th), log.Has($"is decoded at {tw}x{th}"));
    }

    [Fact]
    public void A_picture_whose_header_claims_more_rows_than_it_holds_is_logged_and_keeps_what_was_read()
    {
        using var log = new LogCapture();

        var small = ImageDecoder.Decode("short", HugePng.Solid(64, 64, 10, 200, 10, rowsPresent: 16), "short.png")!;
        // 4096 down to 512 is a factor of 8, so the 1024 rows present fill only the first 128 of
        // 512 output rows.
        var big = ImageDecoder.Decode("short-big", HugePng.Solid(4096, 4096, 10, 200, 10, rowsPresent: 1024), "short-big.png", ImageDecoder.IconSide)!;

        Assert.Equal((64, 64, 512, 512), (small.Width, small.Height, big.Width, big.Height));
        Assert.Equal(255, small.Pixels[3]);
        Assert.Equal(255, big.Pixels[3]);
        Assert.True(log.Has("'short.png' is damaged or shorter than its header says"));
        Assert.True(log.Has("'short-big.png' is damaged or shorter than its header says"));
    }

    [Fact]
    public void Pictures_past_the_budget_are_decoded_smaller_and_pictures_let_go_give_their_room_back()
    {
        var budget = new PictureBudget(3L * 512 * 512 * 4);
        var bytes = HugePng.Solid(8192, 8192, 1, 2, 3);
        using var log = new LogCapture();

        // ToList runs the three decodes now, before the fourth, and holds their textures so that
        // their room stays taken.
        var kept = Enumerable.Range(0, 3).Select(i => ImageDecoder.Decode($"p{i}", bytes, $"p{i}", ImageDecoder.IconSide, budget)!).ToList();
        var fourth = ImageDecoder.Decode("p3", bytes, "p3", ImageDecoder.IconSide, budget)!;

        Assert.All(kept, t => Assert.Equal(512, t.Width));
        Assert.Equal(PictureBudget.LeastSide, fourth.Width);
        Assert.True(log.Has("so it is decoded at 64x64 instead of 512x512"));
        Assert.True(budget.InUse <= budget.Bytes + (long)PictureBudget.LeastSide * PictureBudget.LeastSide * 4);

        // The room comes back only after the textures are collected and finalized. KeepAlive stops
        // the fourth from being collected too.
        kept.Clear();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.KeepAlive(fourth);
        Assert.Equal(512, ImageDecoder.Decode("p4", bytes, "p4", ImageDecoder.IconSide, budget)!.Width);
    }

    [Theory]
    [InlineData("sprites/bg/menu.png")]
    [InlineData("sprites/logo/title.png")]
    [InlineData("sprites/button/large_orange.png")]
    public void A_picture_read_row_by_row_matches_the_full_decoder_shrunk_the_same_way(string asset)
    {
        var repo = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(repo.FullName, "TwentyFour.slnx"))) repo = repo.Parent!;
        var bytes = File.ReadAllBytes(Path.Combine(repo.FullName, "assets", asset));
        var whole = ImageDecoder.Decode("whole", bytes, asset, ImageDecoder.MaxSourceSide)!;
        var cap = Math.Max(whole.Width, whole.Height) / 2;

        var rows = ImageDecoder.Decode("rows", bytes, asset, cap)!;

        var (tw, th) = ImageDecoder.Fit(whole.Width, whole.Height, cap);
        var box = new BoxScaler(whole.Width, whole.Height, tw, th);
        for (var y = 0; y < whole.Height; y++) box.Add(y, whole.Pixels.AsSpan(y * whole.Width * 4, whole.Width * 4));
        var expected = box.Finish();
        Assert.Equal((tw, th), (rows.Width, rows.Height));
        // Zip stops at the shorter array, so the sizes are compared first. Byte subtraction is
        // done in int and cannot wrap.
        var worst = expected.Zip(rows.Pixels, (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst <= 2, $"{asset}: a channel differs by {worst}");
    }
}
