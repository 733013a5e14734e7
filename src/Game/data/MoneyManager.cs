using TwentyFour.Engine.Platform;

namespace TwentyFour.Game.Data;

/// <summary>
/// The soft currency: a balance per money type, loaded at start and written to the store only by
/// <see cref="Save"/> (at every pause). Every change is told to <see cref="OnMoneyChange"/> and
/// announced as "OnMoneyChange" with [type, signed change].
/// </summary>
public sealed class MoneyManager : SingerObject<MoneyManager>
{
    public enum MoneyType
    {
        Money1 = 0,
    }

    public Action<MoneyType, int>? OnMoneyChange;
    public readonly Dictionary<MoneyType, int> moneys = new();

    public string CacheName => Application.ProductName + "_Moneys";

    public void Init()
    {
        StartLog.Record(nameof(MoneyManager));
        moneys.Clear();
        foreach (var (type, amount) in UtilsTableData.GetIntIntDatasFromCache(CacheName))
            moneys[(MoneyType)type] = amount;
    }

    public int GetMoney(MoneyType typ) => moneys.TryGetValue(typ, out var value) ? value : 0;

    public bool IsEnoughMoney(int value, MoneyType typ) => GetMoney(typ) >= value;

    public void AddMoney(int value, MoneyType typ)
    {
        moneys[typ] = Clamp((long)GetMoney(typ) + value);
        Changed(typ, value);
    }

    /// <summary>Spends <paramref name="value"/> when the balance allows; otherwise changes nothing.</summary>
    public bool UseMoney(int value, MoneyType typ)
    {
        var balance = GetMoney(typ);
        if (balance < value) return false;
        moneys[typ] = Clamp((long)balance - value);
        Changed(typ, -value);
        return true;
    }

    public void Save()
    {
        var stored = new Dictionary<int, int>();
        foreach (var (type, amount) in moneys) stored[(int)type] = amount;
        UtilsTableData.SaveDatas(CacheName, stored);
    }

    private void Changed(MoneyType typ, int change)
    {
        UtilsEvent.Excute(OnMoneyChange, typ, change);
        EventDispatcher.inst.DispatchEvent(EventKey.OnMoneyChange, new[] { (int)typ, change });
    }

    // A balance that would pass the 32-bit range stops at its end instead of wrapping to the other sign.
    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
