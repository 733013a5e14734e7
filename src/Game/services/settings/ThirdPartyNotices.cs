using TwentyFour.Engine.Logging;

namespace TwentyFour.Game.Services;

/// <summary>The licences of what the game ships, from THIRD-PARTY-NOTICES.txt beside the
/// executable: the list of libraries and fonts that opens the file, one paragraph each, for the
/// licences panel; the full licence texts that follow it stay in the file.</summary>
public static class ThirdPartyNotices
{
    public const string FileName = "THIRD-PARTY-NOTICES.txt";

    /// <summary>The heading the full texts start under; the list ends there.</summary>
    public const string FullTextsHeading = "FULL LICENCE TEXTS";

    public static string FilePath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>The list's paragraphs from the file, or none (logged) when it cannot be read.</summary>
    public static IReadOnlyList<string> Load()
    {
        try
        {
            return Paragraphs(File.ReadAllText(FilePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Licences: '{FilePath}' cannot be read ({e.Message}); the panel says so.");
            return [];
        }
    }

    /// <summary>The paragraphs (blank-line separated, lines of one paragraph joined) before the
    /// full texts' heading, the file's own title left out.</summary>
    public static IReadOnlyList<string> Paragraphs(string text)
    {
        var end = text.IndexOf(FullTextsHeading, StringComparison.Ordinal);
        var list = end < 0 ? text : text[..end];
        var paragraphs = new List<string>();
        foreach (var block in list.Replace("\r\n", "\n", StringComparison.Ordinal).Split("\n\n"))
        {
            var lines = block.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (lines.Length == 0) continue;
            paragraphs.Add(string.Join('\n', lines));
        }
        if (paragraphs.Count > 0 && paragraphs[0] == "THIRD-PARTY NOTICES") paragraphs.RemoveAt(0);
        return paragraphs;
    }
}
