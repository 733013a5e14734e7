/*
 * Writes two fixed JSON tables into a "replies" folder below the assets folder it is given, with
 * PathOf turning each relative name into a full path.
 */
namespace TwentyFour.Fuzz;

/// <summary>The studio tables a server reply carries, written into the working copy so that they
/// are mutated like any other file: the remote parameters and the house-ads catalogue.</summary>
public static class ReplySeeds
{
    /// <summary>
    /// Write picks its target by index, so the order here must match the order of the two texts
    /// there.
    /// </summary>
    public static readonly string[] Files = ["replies/NetParams.json", "replies/InterpolateNew.txt"];

    public static string PathOf(string assets, string file) => Path.Combine(assets, file);

    /// <summary>
    /// Existing files are overwritten, so calling this again restores both tables to their starting
    /// content.
    /// </summary>
    public static void Write(string assets)
    {
        Directory.CreateDirectory(Path.Combine(assets, "replies"));
        // A raw literal keeps backslashes as typed, so "ext" reaches the file as a string that
        // itself holds escaped JSON.
        File.WriteAllText(PathOf(assets, Files[0]), """
            {"list":[
              {"id":7,"name":"TwentyFour","isShowInter":1,"isShowBanner":1,"isShowVideo":1,"isShowSelfAd":1,"isParentCtrl":0,"ver":"1.0.0","ext":"{\"interval\":60}"},
              {"id":8,"name":"Other","isShowInter":0,"isShowBanner":0,"isShowVideo":1,"isShowSelfAd":0,"isParentCtrl":1,"ver":"2.1","ext":""}
            ]}
            """);
        File.WriteAllText(PathOf(assets, Files[1]), """
            {"list":[
              {"id":1,"web":"https://example.org/a","cn":"游戏一","web_and":"","en":"Game one","hant":"遊戲一","weight":10,"filterApp":"[7]","state":1,"andID":"com.example.one","adIcon":1,"pos":"[1,2]","tapId":"","group":1,"des":"好玩","des_en":"Fun","iAdC":""},
              {"id":2,"web":"https://example.org/b","cn":"游戏二","web_and":"","en":"Game two","hant":"遊戲二","weight":5,"filterApp":"[]","state":1,"andID":"com.example.two","adIcon":2,"pos":"[9]","tapId":"42","group":2,"des":"","des_en":"","iAdC":""}
            ]}
            """);
    }
}
