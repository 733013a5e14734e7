using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Game.Data;

/// <summary>
/// The table text format: a JSON object whose member (usually "list") holds the records as an
/// array of objects. Record members map onto fields by exact name; unknown members are ignored and
/// missing ones keep the field's empty value. A record with a member of the wrong type is logged
/// and skipped; a text that is not JSON gives no records.
/// </summary>
public static class TableText
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new NullAsEmptyText(), new NullAsEmptyIntList() },
        TypeInfoResolver = TableJson.Default,
    };

    /// <summary>The records of the array under <paramref name="member"/>; <paramref name="source"/>
    /// names the table in log lines.</summary>
    public static List<T> ReadRecords<T>(string? text, string member, string source) where T : class
    {
        var records = new List<T>();
        foreach (var record in ReadRecordsInPlace<T>(text, member, source))
            if (record is not null) records.Add(record);
        return records;
    }

    /// <summary>As <see cref="ReadRecords{T}"/>, with null in the place of each record that could
    /// not be read, so that the records after it keep their numbers.</summary>
    public static List<T?> ReadRecordsInPlace<T>(string? text, string member, string source) where T : class
    {
        var records = new List<T?>();
        using var doc = Parse(text, source);
        if (doc is null) return records;
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"Table '{source}': the root is {root.ValueKind}, not an object; no records read.");
            return records;
        }
        if (!root.TryGetProperty(member, out var array) || array.ValueKind == JsonValueKind.Null)
        {
            Log.Warning($"Table '{source}' has no member '{member}'; no records read.");
            return records;
        }
        if (array.ValueKind != JsonValueKind.Array)
        {
            Log.Error($"Table '{source}': member '{member}' is {array.ValueKind}, not an array; no records read.");
            return records;
        }
        var index = 0;
        foreach (var item in array.EnumerateArray())
        {
            records.Add(ReadOne<T>(item, $"Table '{source}', record {index}"));
            index++;
        }
        return records;
    }

    /// <summary>One record from a text that holds a single object; none for an empty text.</summary>
    public static T? ReadObject<T>(string? text, string source) where T : class
    {
        using var doc = Parse(text, source);
        return doc is null ? null : ReadOne<T>(doc.RootElement, $"Table '{source}'");
    }

    private static JsonDocument? Parse(string? text, string source)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            Log.Error($"Table '{source}' is not valid JSON: {e.Message}");
            return null;
        }
    }

    private static T? ReadOne<T>(JsonElement item, string where) where T : class
    {
        if (item.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"{where} is {item.ValueKind}, not an object; skipped.");
            return null;
        }
        try
        {
            return item.Deserialize((JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T)));
        }
        catch (JsonException e)
        {
            Log.Error($"{where}: member '{MemberName(e.Path)}' has the wrong type for {typeof(T).Name}; skipped.");
            return null;
        }
    }

    private static string MemberName(string? path) => string.IsNullOrEmpty(path) || path == "$" ? "?" : path.TrimStart('$', '.');

    /// <summary>A text member holding null reads as the empty text, like a missing one.</summary>
    private sealed class NullAsEmptyText : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null) return string.Empty;
            if (reader.TokenType != JsonTokenType.String) throw new JsonException("expected a text");
            return reader.GetString()!;
        }

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
    }

    /// <summary>An int list member holding null reads as the empty list.</summary>
    private sealed class NullAsEmptyIntList : JsonConverter<List<int>>
    {
        public override bool HandleNull => true;

        public override List<int> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var list = new List<int>();
            if (reader.TokenType == JsonTokenType.Null) return list;
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("expected a list");
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var value))
                    throw new JsonException("expected a whole number");
                list.Add(value);
            }
            return list;
        }

        public override void Write(Utf8JsonWriter writer, List<int> value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var v in value) writer.WriteNumberValue(v);
            writer.WriteEndArray();
        }
    }
}
