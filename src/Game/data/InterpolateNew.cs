using System.Text.Json.Serialization;

namespace TwentyFour.Game.Data;

/// <summary>
/// One row of the house-ads table. Its members "filterApp" and "pos" hold JSON texts, kept as
/// they stand in <see cref="filterApp_str"/> and <see cref="pos_str"/> and parsed into
/// <see cref="filterApp"/> and <see cref="pos"/> by <see cref="Complete"/>.
/// </summary>
public sealed class InterpolateNew
{
    public int id;
    public string web = "";
    public string cn = "";
    public string web_and = "";
    public string en = "";
    public string hant = "";
    public int weight;

    [JsonPropertyName("filterApp")]
    public string filterApp_str = "";

    [JsonIgnore]
    public InterpolateNewTemp? filterApp;

    public int state;
    public string andID = "";
    public int adIcon;

    [JsonPropertyName("pos")]
    public string pos_str = "";

    [JsonIgnore]
    public InterpolateNewTemp? pos;

    public string tapId = "";
    public int group;
    public string des = "";
    public string des_en = "";
    public string iAdC = "";

    /// <summary>Parses the two nested list texts; an empty text leaves its field empty.</summary>
    public void Complete(string source)
    {
        filterApp = TableText.ReadObject<InterpolateNewTemp>(filterApp_str, $"{source} #{id} filterApp");
        pos = TableText.ReadObject<InterpolateNewTemp>(pos_str, $"{source} #{id} pos");
    }
}
