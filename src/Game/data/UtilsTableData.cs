using System.Globalization;
using System.Text;
using TwentyFour.Engine.Storage;

namespace TwentyFour.Game.Data;

/// <summary>
/// The compact text encoding of int lists and int-to-int maps in the key-value store ("3|0|12|",
/// "1,250|"), and yes/no values stored as 1 or 0. The readers always drop the text after the last
/// bar, closed or not, and read anything that is not a 32-bit integer as 0.
/// </summary>
public static class UtilsTableData
{
    public static readonly char token1 = '|';
    public static readonly char token2 = ',';

    /// <summary>The stored yes/no value; <paramref name="defaultret"/> when the key holds none.</summary>
    public static bool GetBool(string token, bool defaultret)
    {
        var value = Store.Current.GetInt(token, -1);
        return value == -1 ? defaultret : value == 1;
    }

    public static void SaveBool(string token, bool flag) => Store.Current.SetInt(token, flag ? 1 : 0);

    public static void SaveDatas<K, V>(string key, IDictionary<K, V>? datas) where K : notnull
    {
        var text = new StringBuilder();
        if (datas is not null)
        {
            foreach (var (k, v) in datas)
                text.Append(CultureInfo.InvariantCulture, $"{k}{token2}{v}{token1}");
        }
        Store.Current.SetString(key, text.ToString());
    }

    public static void SaveDatas<T>(string key, IList<T>? list) => Store.Current.SetString(key, ListToString(list));

    public static string ListToString<T>(IList<T>? list)
    {
        if (list is null) return string.Empty;
        var text = new StringBuilder();
        for (var i = 0; i < list.Count; i++)
            text.Append(CultureInfo.InvariantCulture, $"{list[i]}{token1}");
        return text.ToString();
    }

    public static List<int> GetIntListFromString(string? str)
    {
        var result = new List<int>();
        if (string.IsNullOrEmpty(str)) return result;
        var pieces = str.Split(token1);
        for (var i = 0; i < pieces.Length - 1; i++) result.Add(ParseInt(pieces[i]));
        return result;
    }

    /// <summary>The stored list; with <paramref name="canReturnNull"/> none when the key holds no text.</summary>
    public static List<int>? GetIntListFromCache(string? key, bool canReturnNull)
    {
        if (string.IsNullOrEmpty(key)) return canReturnNull ? null : new List<int>();
        var text = Store.Current.GetString(key, string.Empty);
        if (canReturnNull && text.Length == 0) return null;
        return GetIntListFromString(text);
    }

    /// <summary>Items missing a comma are skipped; a later item replaces an earlier one with the same key.</summary>
    public static Dictionary<int, int> GetIntIntDatasFromString(string? str)
    {
        var result = new Dictionary<int, int>();
        if (string.IsNullOrEmpty(str)) return result;
        var items = str.Split(token1);
        for (var i = 0; i < items.Length - 1; i++)
        {
            var parts = items[i].Split(token2);
            if (parts.Length < 2) continue;
            result[ParseInt(parts[0])] = ParseInt(parts[1]);
        }
        return result;
    }

    public static Dictionary<int, int> GetIntIntDatasFromCache(string? key) =>
        string.IsNullOrEmpty(key) ? new Dictionary<int, int>() : GetIntIntDatasFromString(Store.Current.GetString(key, string.Empty));

    /// <summary>A decimal 32-bit integer with an optional sign and white space around it; anything else is 0.</summary>
    public static int ParseInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
