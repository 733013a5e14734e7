/*
 * Tests the keyed store ObjectCollecter: a later value replaces an earlier one, and empty or null
 * keys are ignored.
 */
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim.Game;

public sealed class ObjectCollecterTests
{
    [Fact]
    public void Stores_replaces_and_answers_none_for_empty_absent_or_null_entries()
    {
        var bag = new ObjectCollecter();
        bag.AddObj("row", "first");
        bag.AddObj("row", "second");
        bag.AddObj("", "ignored");
        bag.AddObj(null, "ignored");
        bag.AddObj("nothing", null);

        Assert.Equal("second", bag.GetObj<string>("row"));
        Assert.Null(bag.GetObj<string>("missing"));
        Assert.Null(bag.GetObj<string>("nothing"));
        Assert.Null(bag.GetObj<string>(""));
        // The entries are "row" and "nothing"; a null value is stored under its key even though
        // reading it gives null, just like a missing key.
        Assert.Equal(2, bag.dic.Count);
        // A value of another type throws instead of answering null.
        Assert.Throws<InvalidCastException>(() => bag.GetObj<List<int>>("row"));

        bag.Clean();
        Assert.Null(bag.GetObj<string>("row"));
    }
}
