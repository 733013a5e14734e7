/*
 * Tests the cache that turns text requests into rasterised layouts and shares them between
 * holders. Acquire and Release count holders per layout; one with no holders left may stay idle
 * within a byte budget, and the longest unused is dropped first. RasterizeCount, LiveCount and
 * IdleBytes let the tests tell reuse from new work. The rest checks the layout itself: measuring
 * against rasterising, alignment, line heights, and odd or oversized input.
 */
using TwentyFour.Engine.Text;

namespace TwentyFour.Engine.Tests.Text;

public class TextCacheTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the counts begin at zero
    /// every time.
    /// </summary>
    private readonly TextCache _cache = Fonts.FreshCache();

    [Fact]
    public void Equal_requests_share_one_rasterisation_until_the_last_release()
    {
        var request = new TextRequest("Score 24", null, 32);
        var a = _cache.Acquire(request);
        var b = _cache.Acquire(request);
        Assert.Same(a, b);
        Assert.Equal(1, _cache.RasterizeCount);

        _cache.Release(a);
        // One holder was left, so this is a reuse and brings the count back to two. That is why
        // two releases follow before LiveCount reaches 0.
        Assert.Same(b, _cache.Acquire(request));
        Assert.Equal(1, _cache.RasterizeCount);

        _cache.Release(b);
        _cache.Release(b);
        Assert.Equal(0, _cache.LiveCount);
        _cache.Release(b); // one release too many is ignored
        // This cache was made without an idleBudget argument and keeps nothing after the last
        // release, so the same request is rasterised a second time.
        Assert.NotSame(a, _cache.Acquire(request));
        Assert.Equal(2, _cache.RasterizeCount);
    }

    [Fact]
    public void Released_layouts_are_kept_within_the_budget_and_the_longest_unused_goes_first()
    {
        var probe = _cache.Acquire(new TextRequest("Level 100", null, 32));
        var size = probe.Texture.Pixels.Length;
        // Room for two idle labels of about this size, not three.
        var cache = TextCache.FromFolder(Fonts.Folder, idleBudget: size * 5 / 2);
        TextLayout Show(string text) => cache.Acquire(new TextRequest(text, null, 32));
        var (first, second, third) = (Show("Level 101"), Show("Level 102"), Show("Level 103"));
        cache.Release(first);
        cache.Release(second);
        // Idle layouts do not count as live; only the third still has a holder.
        Assert.Equal(1, cache.LiveCount);

        // Taken back from the idle ones without rasterising, so the count stays at 3. It also
        // makes the first label more recently used than the second, which decides what is dropped
        // below.
        Assert.Same(first, Show("Level 101"));
        Assert.Equal(3, cache.RasterizeCount);
        cache.Release(first);
        cache.Release(third);

        // Idle now, longest first: 102, 101, 103; only two fit, so 102 went.
        Assert.InRange(cache.IdleBytes, 0, size * 5 / 2);
        Assert.Same(first, Show("Level 101"));
        Assert.Same(third, Show("Level 103"));
        // Asked for last, because it is the one that needs new work and raises the count from 3 to
        // 4. With all three held again, nothing is idle.
        Assert.NotSame(second, Show("Level 102"));
        Assert.Equal(4, cache.RasterizeCount);
        Assert.Equal(0, cache.IdleBytes);
    }

    [Fact]
    public void A_label_larger_than_the_whole_budget_is_dropped_at_once()
    {
        // 64 bytes hold just 16 pixels at four bytes each, so no readable label fits.
        var cache = TextCache.FromFolder(Fonts.Folder, idleBudget: 64);
        var layout = cache.Acquire(new TextRequest("far too wide for the budget", null, 32));

        cache.Release(layout);

        Assert.Equal(0, cache.IdleBytes);
        Assert.NotSame(layout, cache.Acquire(new TextRequest("far too wide for the budget", null, 32)));
    }

    /// <summary>
    /// Each entry differs from the plain "Score" request at size 32 in one property only, so a
    /// property left out of the cache key would make its row fail.
    /// </summary>
    public static TheoryData<TextRequest> Variants() =>
    [
        new("Score", "NotoSans", 32),
        new("Score", null, 33),
        new("Score", null, 32, FontStyle.Bold),
        new("Score", null, 32, MaxWidth: 50),
        new("Score", null, 32, LineSpacing: 1.5f),
        new("Score", null, 32, HorizontalAlign: HorizontalAlign.Right),
        new("Score!", null, 32),
    ];

    [Theory]
    [MemberData(nameof(Variants))]
    public void Any_difference_makes_a_layout_of_its_own(TextRequest other)
    {
        var first = _cache.Acquire(new TextRequest("Score", null, 32));
        Assert.NotSame(first, _cache.Acquire(other));
        Assert.Equal(2, _cache.RasterizeCount);
    }

    [Theory]
    [MemberData(nameof(SampleTextCases.All), MemberType = typeof(SampleTextCases))]
    public void Measuring_gives_the_numbers_of_the_rasterised_layout(string language, string text)
    {
        var request = new TextRequest(text, null, 40, MaxWidth: 300, LineSpacing: 1.2f);
        var measured = _cache.Measure(request);
        // Measuring must not rasterise, so that callers can size a box without paying for a
        // texture.
        Assert.Equal(0, _cache.RasterizeCount);
        var layout = _cache.Acquire(request);
        Assert.Equal(measured, new TextSize(layout.Width, layout.Height, layout.LineCount));
        // The bottom of the last line is the height of the whole box.
        Assert.Equal(measured.Height, layout.LineBottoms[^1], 3);
        Assert.True(Ink.Count(layout.Texture) > 0, language);
        // The texture is wider than the layout: the width is rounded up to whole pixels and
        // padding is added on both sides.
        Assert.Equal((int)MathF.Ceiling(layout.Width) + 2 * layout.Padding, layout.Texture.Width);
    }

    [Theory]
    [InlineData(HorizontalAlign.Left)]
    [InlineData(HorizontalAlign.Center)]
    [InlineData(HorizontalAlign.Right)]
    public void Shorter_lines_align_against_the_longest(HorizontalAlign align)
    {
        var layout = _cache.Acquire(new TextRequest("WWWWWW\nii", null, 30, HorizontalAlign: align));
        var pad = layout.Padding;
        // Looks only at the rows between the two line bottoms, where the "ii" line lies. The
        // padding is added because layout coordinates start inside it.
        var (left, right) = Ink.Columns(layout.Texture, pad + (int)layout.LineBottoms[0], pad + (int)layout.LineBottoms[1]);
        var leftGap = left - pad;
        var rightGap = pad + layout.Width - right;
        var (expectLeft, expectRight) = align switch
        {
            HorizontalAlign.Left => (0f, layout.Width),
            HorizontalAlign.Right => (layout.Width, 0f),
            _ => (layout.Width / 2, layout.Width / 2),
        };
        // The "ii" line is about 16 units wide; its gaps are within a glyph of the expected ones.
        Assert.InRange(leftGap, expectLeft - 20, expectLeft + 5);
        Assert.InRange(rightGap, expectRight - 20, expectRight + 5);
    }

    [Theory]
    [MemberData(nameof(SampleTextCases.All), MemberType = typeof(SampleTextCases))]
    public void Every_language_takes_the_line_height_of_the_default_face(string language, string text)
    {
        // A box sized for one English line must hold one line of any language, or truncating
        // labels would hide taller scripts.
        var reference = _cache.Measure(new TextRequest("x", null, 44));
        var layout = _cache.Acquire(new TextRequest(text, null, 44));
        // Without a MaxWidth nothing wraps, so the sample's height can be compared with that of a
        // single "x".
        Assert.Equal(reference.Height, layout.Height);
        // The taller faces' ink still fits in the texture.
        Assert.True(Ink.Columns(layout.Texture, 0, 1).Left < 0, language);
        // Columns gives -1 when a row has no visible ink. Ink in the first or last row would
        // suggest that a tall glyph was cut off by the texture's edge.
        Assert.True(Ink.Columns(layout.Texture, layout.Texture.Height - 1, layout.Texture.Height).Left < 0, language);
    }

    [Fact]
    public void Size_scales_the_box_linearly()
    {
        var small = _cache.Measure(new TextRequest("Wil je stoppen", null, 20));
        var large = _cache.Measure(new TextRequest("Wil je stoppen", null, 60));
        Assert.Equal(small.Width * 3, large.Width, 2);
        Assert.Equal(small.Height * 3, large.Height, 2);
    }

    /// <summary>
    /// Empty text has no lines, but each feed opens one, even at the end: "one\r\ntwo\n" has 3, the
    /// last of them empty. A carriage return with its feed counts once.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("one", 1)]
    [InlineData("one\ntwo", 2)]
    [InlineData("one\r\ntwo\n", 3)]
    [InlineData("\n", 2)]
    public void Line_feeds_start_lines(string text, int lines) =>
        Assert.Equal(lines, _cache.Measure(new TextRequest(text, null, 20)).LineCount);

    [Fact]
    public void Trailing_spaces_take_no_width() =>
        Assert.Equal(_cache.Measure(new TextRequest("game", null, 30)).Width, _cache.Measure(new TextRequest("game   ", null, 30)).Width);

    [Fact]
    public void Line_spacing_stretches_the_distance_between_baselines()
    {
        var single = _cache.Measure(new TextRequest("a\nb\nc", null, 30));
        var doubled = _cache.Measure(new TextRequest("a\nb\nc", null, 30, LineSpacing: 2f));
        var one = _cache.Measure(new TextRequest("a", null, 30));
        // Two gaps between three lines, each one line height longer.
        Assert.Equal(single.Height + 2 * one.Height, doubled.Height, 2);
    }

    /// <summary>
    /// Covers null text, sizes that are NaN, negative or infinite, and wrap widths and spacings
    /// that are NaN or negative.
    /// </summary>
    public static TheoryData<TextRequest> BadRequests() =>
    [
        new(null!, null, 20),
        new("abc", null, float.NaN),
        new("abc", null, -5),
        new("abc", null, float.PositiveInfinity),
        new("abc", null, 20, MaxWidth: float.NaN, LineSpacing: float.NaN),
        new("abc", null, 20, MaxWidth: -1, LineSpacing: -2),
    ];

    [Theory]
    [MemberData(nameof(BadRequests))]
    public void Bad_numbers_give_a_safe_layout(TextRequest request)
    {
        var layout = _cache.Acquire(request);
        // Comparisons with NaN are false, so this also fails if a bad number leaks into the size.
        Assert.True(layout.Width >= 0 && layout.Height >= 0);
        Assert.Equal(layout.Texture.Width * layout.Texture.Height * 4, layout.Texture.Pixels.Length);
        _cache.Release(layout);
    }

    [Fact]
    public void A_text_too_large_for_one_texture_is_cut_and_logged()
    {
        using var log = new LogCapture();
        // No wrap width is given, so the 400 letters form one line wider than a texture may be. It
        // must come out at exactly MaxSide, with the cut logged.
        var layout = _cache.Acquire(new TextRequest(new string('W', 400), null, 40));
        Assert.Equal(TextRasterizer.MaxSide, layout.Texture.Width);
        Assert.Single(log.Problems);
    }
}
