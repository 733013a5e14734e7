using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Tests.Core;

public sealed class ObservableValueTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_binding_hears_the_current_value_then_each_real_change_until_its_owner_is_destroyed()
    {
        var value = new ObservableValue<int>(1);
        var owner = new Node("screen").AddComponent<Probe>();
        var heard = new List<int>();
        value.Bind(owner, heard.Add);

        value.Value = 1;
        value.Value = 2;
        EngineObject.Destroy(owner.Node);
        _host.Frames(1);
        value.Value = 3;

        Assert.Equal(new[] { 1, 2 }, heard);
    }

    [Fact]
    public void Unbinding_and_binding_during_an_announcement_take_effect_from_the_next_change()
    {
        var value = new ObservableValue<string>("a");
        var heard = new List<string>();
        void Late(string v) => heard.Add("late:" + v);
        void First(string v)
        {
            heard.Add("first:" + v);
            if (v == "b") value.Bind(null, Late);
        }
        value.Bind(null, First);
        value.Value = "b";
        value.Unbind(First);
        value.Value = "c";

        Assert.Equal(new[] { "first:a", "first:b", "late:b", "late:c" }, heard);
    }
}
