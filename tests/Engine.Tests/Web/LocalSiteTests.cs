using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Tests.Resources;
using TwentyFour.Engine.Web;

namespace TwentyFour.Engine.Tests.Web;

public sealed class LocalSiteTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DirectoryInfo _parent = Directory.CreateTempSubdirectory("twentyfour-site-");
    private readonly string _site;

    public LocalSiteTests()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_parent.FullName, "site"));
        Directory.CreateDirectory(Path.Combine(folder.FullName, "table"));
        File.WriteAllText(Path.Combine(folder.FullName, "table", "a b.txt"), "inside");
        File.WriteAllBytes(Path.Combine(folder.FullName, "pic.png"), TempAssets.PngBytes(4, 2));
        File.WriteAllText(Path.Combine(folder.FullName, "big.txt"), new string('x', 200));
        // Lies next to the site, not in it; its text, outside, is what the refusal tests look for
        // in a response.
        File.WriteAllText(Path.Combine(_parent.FullName, "secret.txt"), "outside");
        // The trailing separator makes the address end in a slash, so relative paths can simply be
        // appended.
        _site = new Uri(folder.FullName + Path.DirectorySeparatorChar).AbsoluteUri;
        // The cap of 100 bytes lies between the short text file and big.txt with its 200.
        WebRequests.Settings = new WebSettings { FileSite = _site, MaxResponseBytes = 100 };
    }

    public void Dispose()
    {
        _host.Dispose();
        _parent.Delete(recursive: true);
    }

    private WebResponse Get(string url, bool texture = false)
    {
        WebResponse? response = null;
        if (texture) WebRequests.GetTexture(url, r => response = r);
        else WebRequests.Get(url, r => response = r);
        _host.FramesUntil(() => response is not null, url);
        return response!;
    }

    [Fact]
    public void Files_below_the_site_are_served_and_a_missing_one_is_a_404()
    {
        // The escaped space must be decoded to find the file named a b.txt.
        var text = Get(_site + "table/a%20b.txt");
        var picture = Get(_site + "pic.png", texture: true);
        var missing = Get(_site + "table/none.txt");

        Assert.Equal((true, 200, "inside"), (text.Success, text.StatusCode, text.Text));
        Assert.Equal((true, 4, 2), (picture.Success, picture.Texture!.Width, picture.Texture.Height));
        Assert.Equal((false, 404), (missing.Success, missing.StatusCode));
    }

    /// <summary>
    /// The cases cover parent steps written plainly, percent-encoded or with a backslash, absolute
    /// paths, a drive letter and an empty path.
    /// </summary>
    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("table/../../secret.txt")]
    [InlineData("%2E%2E/secret.txt")]
    [InlineData("table/..%2F..%2Fsecret.txt")]
    [InlineData("..\\secret.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("%2Fetc%2Fpasswd")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("")]
    public void A_path_that_could_leave_the_site_is_refused(string rest)
    {
        var response = Get(_site + rest);

        Assert.False(response.Success);
        Assert.DoesNotContain("outside", response.Text);
        // A 404 would mean the path was accepted and looked up; these have to be turned down
        // before that.
        Assert.NotEqual(404, response.StatusCode);
    }

    [Fact]
    public void Other_file_addresses_and_bodies_over_the_cap_fail()
    {
        // A well-formed file address of a file that exists, so only its place outside the site can
        // make it fail.
        var other = Get(new Uri(Path.Combine(_parent.FullName, "secret.txt")).AbsoluteUri);
        var big = Get(_site + "big.txt");
        var post = default(WebResponse);
        // The target is a file that GET can read, so the failure comes from the method alone.
        WebRequests.Post(_site + "table/a%20b.txt", "x=1", r => post = r);
        while (post is null) _host.Frame();

        Assert.False(other.Success);
        Assert.Contains("not below the local site", other.Error);
        Assert.Contains("larger than", big.Error);
        Assert.Contains("only GET", post.Error);
    }
}
