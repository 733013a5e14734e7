using System.Text.RegularExpressions;
using TwentyFour.Game.Tests.Localisation;

namespace TwentyFour.Game.Tests.App;

/// <summary>The game's folders are layers: a file names only its own folder's namespace and those
/// of lower layers, so the folders never import each other in a circle. The few files that still
/// reach up are listed with where they reach; the list only shrinks.</summary>
public sealed partial class FolderLayersTests
{
    /// <summary>Lowest first: each folder may use the ones before it.</summary>
    private static readonly string[] Layers = ["core", "data", "anim", "ui", "services", "progress", "game24", "minigames", "app"];

    private static readonly Dictionary<string, string> NamespaceOf = new()
    {
        ["core"] = "Core", ["data"] = "Data", ["anim"] = "Anim", ["ui"] = "UI", ["services"] = "Services",
        ["progress"] = "Progress", ["game24"] = "Game24", ["minigames"] = "MiniGames", ["app"] = "App",
    };

    /// <summary>The references that still go up, each a file and the folder it reaches.</summary>
    private static readonly HashSet<(string File, string Reaches)> KnownUpward =
    [
        // The store names of the build settings are the entry's platform enum.
        ("core/BuildSettings.cs", "app"),
        // The table of JSON contracts for the native build names types of every folder.
        ("data/TableJson.cs", "game24"), ("data/TableJson.cs", "minigames"), ("data/TableJson.cs", "services"),
        // The main menu opens the mini-games and asks the entry for the store page and quitting.
        ("game24/menu/MainPanel.cs", "app"), ("game24/menu/MainPanel.cs", "minigames"),
        // Development scenes start the entry.
        ("game24/Samples/Game24Scene.cs", "app"), ("services/demo/ServicesScene.cs", "app"),
        // The entry as the keeper of the store's identity and the rating links.
        ("minigames/CalGameExt.cs", "app"), ("services/antiaddiction/QelTdkMgr.cs", "app"),
        ("services/houseads/InterpolateNewComponent.cs", "app"),
        // Presses play the click sound and read the switches of the sound manager.
        ("ui/components/SettingElement.cs", "services"), ("ui/demo/UIFrameworkScene.cs", "services"),
        ("ui/focus/KeyFocus.cs", "services"), ("ui/pointer/ClickSound.cs", "services"),
        ("ui/pointer/QelButton.cs", "services"), ("ui/pointer/QelClickComponent.cs", "services"),
        ("ui/gate/ParentalGate.cs", "services"), ("ui/window/BrokenScreen.cs", "services"),
        // The rating prompt asks the entry for the store page.
        ("services/rating/StarUI.cs", "app"),
        // The records screen and the report list the mini-games' bests by game, mode and grade.
        ("game24/records/ProgressReport.cs", "minigames"), ("game24/records/RecordsSummary.cs", "minigames"),
        ("game24/records/RecordsWindow.cs", "minigames"),
    ];

    [GeneratedRegex(@"\bTwentyFour\.Game\.(?<ns>[A-Za-z0-9]+)\b")]
    private static partial Regex GameNamespace();

    private static IEnumerable<(string File, string Reaches)> UpwardReferences()
    {
        var root = RepoFiles.PathOf("src/Game");
        var folderOfNamespace = NamespaceOf.ToDictionary(p => p.Value, p => p.Key);
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            var folder = relative.Split('/')[0];
            if (!NamespaceOf.ContainsKey(folder)) continue;
            var own = Array.IndexOf(Layers, folder);
            var reached = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var line in File.ReadLines(file))
            {
                var code = line.TrimStart();
                if (code.StartsWith("//", StringComparison.Ordinal) || code.StartsWith("namespace ", StringComparison.Ordinal)) continue;
                foreach (Match m in GameNamespace().Matches(code))
                    if (folderOfNamespace.TryGetValue(m.Groups["ns"].Value, out var target) && Array.IndexOf(Layers, target) > own)
                        reached.Add(target);
            }
            foreach (var target in reached) yield return (relative, target);
        }
    }

    [Fact]
    public void No_file_reaches_a_higher_folder_except_the_listed_ones_and_each_listed_one_still_does()
    {
        var upward = UpwardReferences().ToHashSet();

        var added = upward.Except(KnownUpward).Select(u => $"{u.File} uses {u.Reaches}/").Order(StringComparer.Ordinal).ToList();
        var mended = KnownUpward.Except(upward).Select(u => $"{u.File} -> {u.Reaches}/").Order(StringComparer.Ordinal).ToList();
        Assert.True(added.Count == 0, "these files reach a folder above their own (layers, lowest first: "
            + string.Join(" < ", Layers) + "):\n" + string.Join("\n", added));
        Assert.True(mended.Count == 0, "no longer reaching up; take them off the list:\n" + string.Join("\n", mended));
    }

    [Fact]
    public void Every_folder_of_the_game_has_its_place_in_the_layers()
    {
        var folders = Directory.EnumerateDirectories(RepoFiles.PathOf("src/Game"))
            .Select(Path.GetFileName).OfType<string>()
            .Where(f => f is not ("bin" or "obj"))
            .Order(StringComparer.Ordinal);

        Assert.Equal(Layers.Order(StringComparer.Ordinal), folders);
    }
}
