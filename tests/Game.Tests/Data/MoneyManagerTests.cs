/*
 * Checks that money balances are announced, refused, stored and capped as the game relies on.
 * xUnit builds a new instance for each test, so every test starts with its own services, host and
 * product name. Stored text is put in place before Init, which reads it, and Save is what writes
 * it back.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Platform;
using TwentyFour.Game.Data;
using TwentyFour.Game.Tests.App;
using static TwentyFour.Game.Data.MoneyManager;

namespace TwentyFour.Game.Tests.Data;

public sealed class MoneyManagerTests : IDisposable
{
    private readonly ServicesScope _services = new();
    private readonly HeadlessHost _host = new();
    private readonly List<string> _told = new();

    public MoneyManagerTests()
    {
        // The store key is built from this name, hence "Shop_Moneys" in the tests.
        Application.ProductName = "Shop";
    }

    /// <summary>Hears the balance from now on, as a screen bound to it would.</summary>
    private void Listen(MoneyManager money) => money.Balance(MoneyType.Money1).Bind(null, v => _told.Add($"balance {v}"), now: false);

    public void Dispose()
    {
        _host.Dispose();
        _services.Dispose();
    }

    [Fact]
    public void Adding_announces_the_balance_and_save_writes_the_map_text_under_the_product_key()
    {
        var money = MoneyManager.inst;
        money.Init();
        Listen(money);
        money.AddMoney(10, MoneyType.Money1);

        Assert.Equal(["balance 10"], _told);
        // Adding changes the balance in memory only; nothing reaches the store until Save.
        Assert.False(_services.Store.HasKey("Shop_Moneys"));
        money.Save();
        Assert.Equal("0,10|", _services.Store.GetString("Shop_Moneys", ""));
    }

    [Fact]
    public void Spending_more_than_the_balance_is_refused_and_announces_nothing()
    {
        // Each record is a type number, a comma, the balance and a closing bar, so this gives
        // Money1 a balance of 3.
        _services.Store.SetString("Shop_Moneys", "0,3|");
        var money = MoneyManager.inst;
        money.Init();
        Listen(money);

        Assert.False(money.UseMoney(5, MoneyType.Money1));
        Assert.Equal(3, money.GetMoney(MoneyType.Money1));
        Assert.Empty(_told);

        // Spending the exact balance is allowed and leaves 0.
        Assert.True(money.UseMoney(3, MoneyType.Money1));
        Assert.Equal(0, money.GetMoney(MoneyType.Money1));
        Assert.Equal(["balance 0"], _told);
        Assert.True(money.IsEnoughMoney(0, MoneyType.Money1));
        Assert.False(money.IsEnoughMoney(1, MoneyType.Money1));
    }

    [Fact]
    public void Init_keeps_balances_of_types_it_does_not_know_so_saving_loses_nothing()
    {
        // Type 4 has to survive the round trip, while "bad" has no number pair and is dropped on
        // saving.
        _services.Store.SetString("Shop_Moneys", "0,7|4,2|bad|");
        var money = MoneyManager.inst;
        money.Init();
        money.Save();
        Assert.Equal(7, money.GetMoney(MoneyType.Money1));
        Assert.Equal("0,7|4,2|", _services.Store.GetString("Shop_Moneys", ""));
    }

    [Fact]
    public void A_balance_stops_at_the_end_of_the_int_range_instead_of_turning_negative()
    {
        var money = MoneyManager.inst;
        money.AddMoney(int.MaxValue, MoneyType.Money1);
        // Plain int addition would wrap to a negative number here.
        money.AddMoney(5, MoneyType.Money1);
        Assert.Equal(int.MaxValue, money.GetMoney(MoneyType.Money1));
    }
}
