/*
 * Turns a JSON settings file into a BuildSettings through three steps: Load reads the text, Parse
 * deserializes it against a strict contract, and Validate checks the values. Unreadable files, bad
 * JSON and refused values all surface as SettingsError, with Describe and KeyOf turning the
 * serializer's exception into a message that names the key. A missing file is no error and yields
 * the defaults, which do not pass through Validate.
 */
using System.Text.Json.Serialization.Metadata;
using System.Text.Json.Serialization;
using System.Text.Json;
using TwentyFour.Engine.Platform;
using TwentyFour.Game.App;

using TwentyFour.Game.Core;

namespace TwentyFour.Game.Desktop.Settings;

/// <summary>Reads the build settings file. Strict on purpose: an unknown key or a value of the
/// wrong type is a packaging mistake, and starting with a silent default would hide it.</summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>A settings file is a few kilobytes; anything past this is not one.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>
    /// Built once and shared by all parses. Metadata comes from SettingsJson, but the options given
    /// here govern the reading.
    /// </summary>
    private static readonly JsonTypeInfo<BuildSettings> Contract = (JsonTypeInfo<BuildSettings>)new JsonSerializerOptions
    {
        // Without Disallow a misspelled key would be skipped in silence. Strict number handling
        // refuses a quoted number such as "60". Nullable annotations cover properties but not list
        // elements, hence the separate null-page check in SettingsBounds.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.Strict,
        TypeInfoResolver = SettingsJson.Default,
    }.GetTypeInfo(typeof(BuildSettings));

    /// <summary>The settings in <paramref name="file"/>; the defaults when it does not exist.</summary>
    public static BuildSettings Load(string file)
    {
        if (!File.Exists(file)) return new BuildSettings();
        string json;
        // A file deleted after the existence check ends up here as an IOException, so it is
        // reported and does not fall back to the defaults.
        try
        {
            json = BoundedFile.ReadAllText(file, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsError($"Settings file '{file}' cannot be read: {e.Message}.");
        }
        return Parse(json, file);
    }

    public static BuildSettings Parse(string json, string source)
    {
        BuildSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize(json, Contract);
        }
        catch (JsonException e)
        {
            throw new SettingsError($"Settings file '{source}': {Describe(e)}");
        }
        // The JSON text null is valid and deserializes to null without an exception.
        if (settings is null) throw new SettingsError($"Settings file '{source}' holds null instead of an object.");
        Validate(settings, source);
        return settings;
    }

    /// <summary>Checks values that parse but cannot work.</summary>
    public static void Validate(BuildSettings s, string source)
    {
        // Throws on every call, so the first problem found ends validation and each check may rely
        // on the ones before it.
        void Fail(string key, string problem) => throw new SettingsError($"Settings '{source}': key '{key}' {problem}.");

        SettingsBounds.Check(s, Fail);
        if (s.StoreIndex < 0) Fail("platform", $"is '{s.Platform}', not one of {string.Join(", ", BuildSettings.Stores)}");
        if (s.TargetFrame <= 0) Fail("TargetFrame", "must be a positive number of frames per second");
        if (s.TimeModeTime <= 0) Fail("TimeModeTime", "must be a positive number of seconds");
        if (s.WebTimeoutSeconds <= 0) Fail("webTimeoutSeconds", "must be positive");
        if (s.WebMaxResponseBytes <= 0) Fail("webMaxResponseBytes", "must be positive");
        // The final slash is required for every scheme: "file:studio/" passes, "file:studio" does
        // not.
        if (!ServerAddress.IsValid(s.ServerUrl))
            Fail("serverUrl", $"is '{s.ServerUrl}', not an http, https or file: address ending in '/'");
        foreach (var (name, f) in s.DemoAds.Formats)
        {
            if (f.LatencySeconds < 0) Fail($"demoAds.{name}.latencySeconds", "must not be negative");
            // Both ends are allowed, so 0 and 1 pass and 1.01 fails.
            if (f.FillRate is < 0 or > 1) Fail($"demoAds.{name}.fillRate", "must be between 0 and 1");
            if (f.FailureRate is < 0 or > 1) Fail($"demoAds.{name}.failureRate", "must be between 0 and 1");
        }
        if (s.DemoAds.InterstitialCloseSeconds < 0) Fail("demoAds.interstitialCloseSeconds", "must not be negative");
        if (s.DemoAds.RewardedSeconds < 0) Fail("demoAds.rewardedSeconds", "must not be negative");
        if (string.IsNullOrWhiteSpace(s.ProductName)) Fail("productName", "must not be empty");
    }

    /// <summary>
    /// JsonException carries no error code, so the kind of mistake is told from the serializer's
    /// message text. Wording that matches neither test falls through to the general "not valid
    /// JSON" answer, which still quotes the message.
    /// </summary>
    private static string Describe(JsonException e)
    {
        var key = KeyOf(e);
        var where = e.LineNumber is { } line ? $" (line {line + 1}, position {e.BytePositionInLine + 1})" : "";
        if (e.Message.Contains("could not be mapped", StringComparison.Ordinal))
            return $"unknown key '{key}'{where}";
        // An empty key means the path was just "$", so the root itself has the wrong type, as with
        // a file holding [].
        if (e.Message.Contains("could not be converted", StringComparison.Ordinal) || e.Message.Contains("null", StringComparison.OrdinalIgnoreCase))
            return key.Length == 0 ? $"the file holds something other than one object of settings{where}" : $"key '{key}' has a value of the wrong type{where}";
        return $"not valid JSON{where}: {e.Message}";
    }

    /// <summary>The key from the exception's JSON path ("$.adUnits.banner" → "adUnits.banner"),
    /// or, for an unmapped member, the name quoted in its message.</summary>
    private static string KeyOf(JsonException e)
    {
        var message = e.Message;
        const string marker = "The JSON property '";
        var start = message.IndexOf(marker, StringComparison.Ordinal);
        if (start >= 0)
        {
            start += marker.Length;
            var end = message.IndexOf('\'', start);
            var name = message[start..end];
            var parent = (e.Path ?? "$").TrimStart('$').TrimStart('.');
            // The path may stop at the parent or already include the unknown key. For the name
            // "foo", "$" gives "foo", "$.demoAds" gives "demoAds.foo", and "$.demoAds.foo" stays
            // "demoAds.foo".
            return parent.Length == 0 || parent.EndsWith(name, StringComparison.Ordinal) ? (parent.Length == 0 ? name : parent) : parent + "." + name;
        }
        return (e.Path ?? "$").TrimStart('$').TrimStart('.');
    }
}
