/*
 * Builds two JSON texts for each store in BuildSettings.Stores and yields each with its relative
 * path; writing them to disk is left to the caller. Render passes the records from NetParams and
 * Catalogue through Table, which wraps them in one object under "list". Only NetParams depends on
 * the store, so the catalogue text is the same for each. ThisApp ties together the app's parameter
 * row, its catalogue row and the filterApp lists.
 */
using System.Text.Encodings.Web;
using System.Text.Json.Nodes;
using System.Text.Json;
using TwentyFour.Game.App;

using TwentyFour.Game.Core;

namespace TwentyFour.StudioGen;

/// <summary>
/// The studio server's tables for every store: the remote parameters (NetParams.txt) and the
/// house-ads catalogue (InterpolateNew.txt), in the table text format the game reads.
/// </summary>
public static class StudioTables
{
    /// <summary>TwentyFour's id in the studio catalogue.</summary>
    public const int ThisApp = 3;

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Each file by its path below the studio folder, "studio/…".</summary>
    public static IEnumerable<(string Path, string Text)> Render()
    {
        foreach (var store in BuildSettings.Stores)
        {
            yield return ($"studio/table/Android/{store}/NetParams.txt", Table(NetParams(store)));
            yield return ($"studio/table/Android/{store}/InterpolateNew.txt", Table(Catalogue()));
        }
    }

    /// <summary>
    /// A JsonNode can have only one parent, so the records must be new objects on each call; both
    /// sources create them as they are enumerated.
    /// </summary>
    private static string Table(IEnumerable<JsonObject> records) =>
        new JsonObject { ["list"] = new JsonArray(records.Select(JsonNode (r) => r).ToArray()) }.ToJsonString(Json) + "\n";

    /// <summary>This app gets every switch on and the mini-game menu; the studio's other apps,
    /// which share the table, get switches of their own.</summary>
    private static IEnumerable<JsonObject> NetParams(string store)
    {
        yield return Params(1, "Block Party", inter: 1, banner: 1, video: 1, selfAd: 1, ver: "0", ext: "");
        // The ext value is JSON held as a string, so the file shows "{\"more\":1}" and not a
        // nested object.
        yield return Params(ThisApp, "TwentyFour", inter: 1, banner: 1, video: 1, selfAd: 1, ver: "0", ext: """{"more":1}""");
        // The one row that varies by store: inter is 0 for TapTap and 1 elsewhere.
        yield return Params(4, "Word Garden", inter: store == "TapTap" ? 0 : 1, banner: 1, video: 1, selfAd: 0, ver: "0", ext: "");
        yield return Params(5, "Tick Tock", inter: 0, banner: 0, video: 1, selfAd: 1, ver: "2.1.0", ext: "");
    }

    /// <summary>
    /// Switches go out as the numbers 0 and 1, not as JSON booleans, and isParentCtrl is 0 in every
    /// row.
    /// </summary>
    private static JsonObject Params(int id, string name, int inter, int banner, int video, int selfAd, string ver, string ext) => new()
    {
        ["id"] = id,
        ["name"] = name,
        ["isShowInter"] = inter,
        ["isShowBanner"] = banner,
        ["isShowVideo"] = video,
        ["isShowSelfAd"] = selfAd,
        ["isParentCtrl"] = 0,
        ["ver"] = ver,
        ["ext"] = ext,
    };

    /// <summary>
    /// Rows are filled by position, so swapping neighbours of the same type, such as Weight and
    /// Group, still compiles.
    /// </summary>
    private sealed record App(int Id, string En, string Cn, string Hant, string Package, string TapId, int Weight, int Group,
        int[] Pos, int[] FilterApp, int State, int AdIcon, string Des, string DesEn);

    private static readonly App[] Apps =
    [
        new(1, "Block Party", "方块派对", "方塊派對", "com.qel.blockparty", "210001", 3, 1, [1, 2, 9], [], 1, 1,
            "把方块拼成一行，消除得分！", "Fit the blocks into rows and clear them!"),
        new(2, "Star Catcher", "摘星星", "摘星星", "com.qel.starcatcher", "210002", 5, 2, [2, 9], [], 2, 0,
            "点住星星，一颗也别漏掉。", "Tap the falling stars, miss none."),
        new(ThisApp, "TwentyFour", "巧算24点", "巧算24點", "com.qel.twentyfour", "210003", 1, 1, [0], [ThisApp], 0, 0,
            "用四个数算出24。", "Make 24 from four numbers."),
        new(4, "Word Garden", "单词花园", "單詞花園", "com.qel.wordgarden", "210004", 2, 1, [1, 9], [], 0, 1,
            "种下字母，收获单词。", "Plant letters, grow words."),
        new(5, "Tick Tock", "滴答时钟", "滴答時鐘", "com.qel.ticktock", "210005", 4, 2, [1, 2], [ThisApp], 0, 0,
            "学会看钟表。", "Learn to read the clock."),
        new(6, "Pair Up", "连连看", "連連看", "com.qel.pairup", "210006", 6, 2, [0, 2, 9], [], 1, 1,
            "找出相同的两张图。", "Find the matching pairs."),
    ];

    /// <summary>
    /// Members are written in the order listed here. The pos and filterApp values are strings: [1,
    /// 2, 9] becomes the text {"listInt":[1,2,9]}, and an empty array still gives {"listInt":[]}.
    /// </summary>
    private static IEnumerable<JsonObject> Catalogue() => Apps.Select(a => new JsonObject
    {
        ["id"] = a.Id,
        ["web"] = "https://example.com/apps/" + a.Package,
        ["cn"] = a.Cn,
        ["web_and"] = "https://play.google.com/store/apps/details?id=" + a.Package,
        ["en"] = a.En,
        ["hant"] = a.Hant,
        ["weight"] = a.Weight,
        ["filterApp"] = IntList(a.FilterApp),
        ["state"] = a.State,
        ["andID"] = a.Package,
        ["adIcon"] = a.AdIcon,
        ["pos"] = IntList(a.Pos),
        ["tapId"] = a.TapId,
        ["group"] = a.Group,
        ["des"] = a.Des,
        ["des_en"] = a.DesEn,
        ["iAdC"] = "",
    });

    /// <summary>A list column is stored as the text of an object with one member "listInt".</summary>
    private static string IntList(int[] values) => new JsonObject { ["listInt"] = new JsonArray(values.Select(v => JsonValue.Create(v)).ToArray<JsonNode?>()) }.ToJsonString();
}
