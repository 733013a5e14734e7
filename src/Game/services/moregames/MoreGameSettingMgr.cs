using TwentyFour.Engine.Logging;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Services;

/// <summary>The remote switch of the mini-game menu: off until a remote "ext" with "more" 1 has
/// arrived once, then the last remote value is kept across starts.</summary>
public sealed class MoreGameSettingMgr : SingerObject<MoreGameSettingMgr>
{
    public const string MoreGameSettingKey = "MoreGameSettingKey";

    /// <summary>The remote "ext" object.</summary>
    public sealed class MoreGameSet
    {
        public int more;
    }

    public bool HasGame;

    public void Init()
    {
        StartLog.Record(nameof(MoreGameSettingMgr));
        HasGame = Engine.Storage.Store.Current.GetInt(MoreGameSettingKey, 0) == 1;
    }

    /// <summary>Takes the remote "ext" text; an empty text or one that is not a JSON object keeps the switch.</summary>
    public void SetData(string? str)
    {
        if (string.IsNullOrEmpty(str)) return;
        var set = TableText.ReadObject<MoreGameSet>(str, "remote ext");
        if (set is null)
        {
            Log.Error($"Remote ext '{str}' is not a JSON object with a whole number 'more'; the mini-game menu stays {(HasGame ? "on" : "off")}.");
            return;
        }
        HasGame = set.more == 1;
        Log.Info("Remote ext: " + str);
        Save();
    }

    public void Save() => UtilsTableData.SaveBool(MoreGameSettingKey, HasGame);
}
