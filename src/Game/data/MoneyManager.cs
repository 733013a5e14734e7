using TwentyFour.Engine.Core;
using TwentyFour.Engine.Platform;

namespace TwentyFour.Game.Data;

/// <summary>
/// The soft currency: a balance per money type, loaded at start and written to the store only by
/// <see cref="Save"/> (at every pause). A screen that shows a balance binds to <see cref="Balance"/>.
/// </summary>
public sealed class MoneyManager : SingerObject<MoneyManager>
{
    public enum MoneyType
    {
        Money1 = 0,
    }

    public readonly Dictionary<MoneyType, int> moneys = new();
    private readonly Dictionary<MoneyType, ObservableValue<int>> _balances = new();

    public string CacheName => Application.ProductName + "_Moneys";

    public void Init()
    {
        StartLog.Record(nameof(MoneyManager));
        moneys.Clear();
        foreach (var (type, amount) in UtilsTableData.GetIntIntDatasFromCache(CacheName))
            moneys[(MoneyType)type] = amount;
        foreach (var (type, balance) in _balances) balance.Value = GetMoney(type);
    }

    /// <summary>The balance of <paramref name="typ"/> as a value that announces its changes.</summary>
    public ObservableValue<int> Balance(MoneyType typ)
    {
        if (!_balances.TryGetValue(typ, out var balance)) _balances[typ] = balance = new ObservableValue<int>(GetMoney(typ));
        return balance;
    }

    public int GetMoney(MoneyType typ) => moneys.TryGetValue(typ, out var value) ? value : 0;

    public bool IsEnoughMoney(int value, MoneyType typ) => GetMoney(typ) >= value;

    public void AddMoney(int value, MoneyType typ)
    {
        moneys[typ] = Clamp((long)GetMoney(typ) + value);
        Changed(typ);
    }

    /// <summary>Spends <paramref name="value"/> when the balance allows; otherwise changes nothing.</summary>
    public bool UseMoney(int value, MoneyType typ)
    {
        var balance = GetMoney(typ);
        if (balance < value) return false;
        moneys[typ] = Clamp((long)balance - value);
        Changed(typ);
        return true;
    }

    public void Save()
    {
        var stored = new Dictionary<int, int>();
        foreach (var (type, amount) in moneys) stored[(int)type] = amount;
        UtilsTableData.SaveDatas(CacheName, stored);
    }

    private void Changed(MoneyType typ) => Balance(typ).Value = GetMoney(typ);

    // A balance that would pass the 32-bit range stops at its end instead of wrapping to the other sign.
    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
