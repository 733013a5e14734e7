/*
 * Checks that HorSorter.Fresh lays out active children in a row, in either direction, and leaves
 * inactive ones where they are.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

public sealed class HorSorterTests
{
    [Fact]
    public void Horizontal_sorter_places_active_children_only()
    {
        using var host = new HeadlessHost();
        var row = new Node("row");
        var children = new[] { "a", "b", "c" }.Select(n => new Node(n, row)).ToArray();
        children[1].SetActive(false);
        // An odd position that would change if Fresh touched the inactive child. Meanwhile c takes
        // the second place, at 200 and then at -200.
        children[1].LocalPosition = new Vector3(7, 7, 0);
        var sorter = row.AddComponent<HorSorter>();

        sorter.Fresh();
        Assert.Equal([0f, 7f, 200f], children.Select(c => c.LocalPosition.X));

        sorter.posType = HorSorter.PosType.RightToLeft;
        sorter.Fresh();
        Assert.Equal([0f, 7f, -200f], children.Select(c => c.LocalPosition.X));
    }
}
