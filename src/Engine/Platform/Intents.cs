using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Platform;

/// <summary>An Android intent as the game started it; <paramref name="Chooser"/> is the title of the
/// app chooser it was wrapped in, if any.</summary>
public sealed record Intent(string Action, string? Data, string? TargetPackage, string? Text, string? Subject, string? Chooser = null)
{
    public const string ActionView = "android.intent.action.VIEW";
    public const string ActionSend = "android.intent.action.SEND";
}

/// <summary>Turns an app-store link into its web page: when <see cref="Prefix"/> starts the
/// intent's data (and <see cref="TargetPackage"/> is empty or matches), the text after the prefix
/// up to the first '&amp;' replaces {0} in <see cref="Web"/>.</summary>
public sealed record WebEquivalent(string Prefix, string? TargetPackage, string Web);

/// <summary>
/// Stand-in for Android's activity intents. Every intent is recorded. A view intent opens its web
/// equivalent where one of <see cref="WebEquivalents"/> fits (plain web addresses open as they
/// are); a send intent copies its text to the clipboard and raises <see cref="SharedToClipboard"/>
/// so the game can show a tip. What is recorded and the rules belong to the running flow.
/// </summary>
public static class Intents
{
    private static State S => FlowServices.Get<State>();

    public static List<Intent> Recorded => S.Recorded;

    public static List<WebEquivalent> WebEquivalents { get => S.WebEquivalents; set => S.WebEquivalents = value; }

    /// <summary>Raised with the text a send intent put on the clipboard.</summary>
    public static event Action<string>? SharedToClipboard
    {
        add => S.SharedToClipboard += value;
        remove => S.SharedToClipboard -= value;
    }

    public static void StartView(string data, string? targetPackage = null)
    {
        Recorded.Add(new Intent(Intent.ActionView, data, targetPackage, null, null));
        var web = WebPageOf(data, targetPackage);
        if (web is null)
        {
            Log.Info($"View intent '{data}' (package '{targetPackage}') has no web page on this desktop.");
            return;
        }
        UrlOpener.Open(web);
    }

    public static void StartSend(string text, string? subject = null, string? chooser = null)
    {
        Recorded.Add(new Intent(Intent.ActionSend, null, null, text, subject, chooser));
        var copy = string.IsNullOrEmpty(subject) ? text : subject + "\n" + text;
        Clipboard.Text = copy;
        S.SharedToClipboard?.Invoke(copy);
    }

    /// <summary>The web address a view of <paramref name="data"/> opens, or null.</summary>
    public static string? WebPageOf(string data, string? targetPackage)
    {
        if (data.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || data.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            return data;
        foreach (var rule in WebEquivalents)
        {
            if (!data.StartsWith(rule.Prefix, StringComparison.Ordinal)) continue;
            if (!string.IsNullOrEmpty(rule.TargetPackage) && rule.TargetPackage != targetPackage) continue;
            var rest = data[rule.Prefix.Length..];
            var cut = rest.IndexOf('&');
            var id = cut < 0 ? rest : rest[..cut];
            if (StoreIds.Problem(rule.Prefix, id) is { } problem)
            {
                Log.Error($"Store link '{(data.Length > 200 ? data[..200] + "…" : data)}': {problem}; nothing opened.");
                return null;
            }
            try
            {
                return string.Format(System.Globalization.CultureInfo.InvariantCulture, rule.Web, Uri.EscapeDataString(id));
            }
            catch (FormatException)
            {
                Log.Error($"Web page pattern '{rule.Web}' for '{rule.Prefix}' takes the id as {{0}} and nothing else; '{data}' opens nothing.");
                return null;
            }
        }
        return null;
    }

    private sealed class State
    {
        public List<Intent> Recorded { get; } = new();

        public List<WebEquivalent> WebEquivalents = new();

        public Action<string>? SharedToClipboard;
    }
}
