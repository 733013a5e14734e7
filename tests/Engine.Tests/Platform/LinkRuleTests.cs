using TwentyFour.Engine.Platform;

namespace TwentyFour.Engine.Tests.Platform;

/// <summary>The link rule against what a hostile catalogue or table has been seen to hand it.</summary>
public sealed class LinkRuleTests
{
    public static TheoryData<string?, string?> Links => new()
    {
        { "https://example.com/app?id=1#top", null },
        { "http://www.taptap.cn/app/1234", null },
        { "https://例え.jp/", null },
        { "https://8.8.8.8/", null },
        { "https://[2606:4700::1111]/", null },
        { "http://localhost:631/admin", "port 631" },
        { "http://localhost/admin", "'localhost' is a local name" },
        { "http://printer.local/", "is a local name" },
        { "http://router/", "'router' is a local name" },
        { "http://[::1]:22/", "port 22" },
        { "http://[::1]/", "[::1] is not a public address" },
        { "http://[::ffff:127.0.0.1]/", "is not a public address" },
        { "http://[fe80::1%25eth0]/", "link-local" },
        { "http://[fd00::1]/", "is not a public address" },
        { "http://127.0.0.1/", "127.0.0.1 is not a public address" },
        { "http://2130706433/", "is not a public address" },
        { "http://0x7f.1/", "not a public address" },
        { "http://10.1.2.3/", "not a public address" },
        { "http://172.20.0.1/", "not a public address" },
        { "http://192.168.0.1/", "not a public address" },
        { "http://169.254.169.254/latest/meta-data", "not a public address" },
        { "http://100.64.0.1/", "not a public address" },
        { "http://0.0.0.0/", "not a public address" },
        { "http://224.0.0.1/", "not a public address" },
        { "https://user:pass@example.com/", "user name or password" },
        { "https://example.com@127.0.0.1/", "user name or password" },
        { "https://example.com\\@127.0.0.1/", "not an absolute address" },
        { "ftp://example.com/", "scheme 'ftp'" },
        { "file:///etc/passwd", "scheme 'file'" },
        { "javascript:alert(1)", "scheme 'javascript'" },
        { "example.com", "not an absolute address" },
        { "https://example.com/a b", "space or a control character" },
        { "https://example.com/\n--flag", "space or a control character" },
        { "", "empty" },
        { null, "empty" },
        { "https://example.com/" + new string('a', 100_000), "100020 characters long, more than 2048" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Only_public_web_addresses_pass(string? url, string? problem)
    {
        var found = LinkRule.Problem(url);

        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
        Assert.Equal(problem is null, LinkRule.IsAllowed(url));
    }

    [Theory]
    [InlineData("market://details?id=", "com.qel.tf", true)]
    [InlineData("market://details?id=", "com", false)]
    [InlineData("market://details?id=", "com.1abc", false)]
    [InlineData("market://details?id=", "a b.c", false)]
    [InlineData("market://details?id=", "", false)]
    [InlineData("taptap://taptap.com/app?app_id=", "1234", true)]
    [InlineData("taptap://taptap.com/app?app_id=", "0", false)]
    [InlineData("taptap://taptap.com/app?app_id=", "-5", false)]
    [InlineData("taptap://taptap.com/app?app_id=", "../../evil", false)]
    [InlineData("taptap://taptap.com/app?app_id=", "99999999999", false)]
    public void Store_ids_follow_each_stores_rules(string prefix, string id, bool valid) =>
        Assert.Equal(valid, StoreIds.Problem(prefix, id) is null);
}
