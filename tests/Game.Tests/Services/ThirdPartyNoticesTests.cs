using TwentyFour.Game.Services;

namespace TwentyFour.Game.Tests.Services;

public sealed class ThirdPartyNoticesTests
{
    public static TheoryData<string, string[]> Cases => new()
    {
        // The title goes, paragraphs keep their lines, the full texts stay in the file.
        { "THIRD-PARTY NOTICES\n\nIntro line one\nline two\n\n* A (1.0)\n  Licence: MIT.\n\nFULL LICENCE TEXTS\n\nMIT text", ["Intro line one\nline two", "* A (1.0)\nLicence: MIT."] },
        // Written on Windows, with runs of blank lines.
        { "THIRD-PARTY NOTICES\r\n\r\n\r\n\r\n* A\r\n\r\nFULL LICENCE TEXTS\r\n", ["* A"] },
        // Without the heading the whole text is the list.
        { "* A\n\n* B", ["* A", "* B"] },
        { "", [] },
        { "FULL LICENCE TEXTS\n\nonly texts", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_list_before_the_full_texts_is_read_as_paragraphs(string text, string[] expected) =>
        Assert.Equal(expected, ThirdPartyNotices.Paragraphs(text));
}
