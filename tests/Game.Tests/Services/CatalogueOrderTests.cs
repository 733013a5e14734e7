/*
 * Checks the static Arrange of InterpolateNewMgr with small hand-made record lists, and GetAppList
 * on the shared manager instance. Arrange takes the records, the running app's id and a
 * family-sorting switch, and its result is compared by weight, group or id. The place test assigns
 * appList directly, so neither a download nor Arrange comes into play there. Each test runs inside
 * its own headless host.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.Tests.Services;

/// <summary>How the house-ads catalogue is ordered, filtered and handed out by place.</summary>
public sealed class CatalogueOrderTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Leaves pos and filterApp null when no array is given, so tests can tell a record without a
    /// place list from one with a list.
    /// </summary>
    internal static InterpolateNew Record(int id, int weight, int group = 0, int[]? pos = null, int[]? filter = null) => new()
    {
        id = id,
        weight = weight,
        group = group,
        pos = pos is null ? null : new InterpolateNewTemp { listInt = [.. pos] },
        filterApp = filter is null ? null : new InterpolateNewTemp { listInt = [.. filter] },
    };

    [Fact]
    public void Without_family_sorting_the_records_go_by_weight_smallest_first()
    {
        var order = InterpolateNewMgr.Arrange([Record(1, 5), Record(2, 1), Record(3, 3)], appId: 9, isSortByGroup: false);
        Assert.Equal([1, 3, 5], order.Select(r => r.weight));
    }

    [Fact]
    public void With_family_sorting_the_running_apps_family_comes_first_largest_weight_first()
    {
        // App 10 belongs to group 2, so that family leads by falling weight (3, 1) and the
        // remaining records follow by rising weight (2, 4). The input is handed over reversed, so
        // the expected order cannot simply be the input order.
        var records = new[] { Record(10, 1, 2), Record(11, 2, 7), Record(12, 3, 2), Record(13, 4, 7) };
        var order = InterpolateNewMgr.Arrange(records.Reverse(), appId: 10, isSortByGroup: true);
        Assert.Equal([(3, 2), (1, 2), (2, 7), (4, 7)], order.Select(r => (r.weight, r.group)));
    }

    [Fact]
    public void A_record_that_filters_the_running_app_is_dropped_and_the_apps_own_record_stays_unless_it_filters_itself()
    {
        // For app 3, record 4 goes because its filter names 3, while record 5 stays because it
        // filters only 8.
        var records = new[] { Record(3, 1), Record(4, 2, filter: [3, 8]), Record(5, 3, filter: [8]), Record(6, 4) };
        Assert.Equal([3, 5, 6], InterpolateNewMgr.Arrange(records, 3, false).Select(r => r.id));

        var selfFiltering = new[] { Record(3, 1, filter: [3]), Record(6, 4) };
        Assert.Equal([6], InterpolateNewMgr.Arrange(selfFiltering, 3, true).Select(r => r.id));
    }

    [Fact]
    public void A_place_hands_out_the_records_that_list_it_and_place_0_every_record_in_catalogue_order()
    {
        var mgr = InterpolateNewMgr.inst;
        Assert.Empty(mgr.GetAppList(0));
        // Record 3 has no place list at all, yet place 0 must still return it. Place 2 matches
        // records 1 and 4, wherever in their lists the number stands.
        mgr.appList = [Record(1, 1, pos: [0, 2]), Record(2, 2, pos: [1]), Record(3, 3), Record(4, 4, pos: [2, 9])];

        Assert.Equal([1, 4], mgr.GetAppList(2).Select(r => r.id));
        Assert.Equal([1, 2, 3, 4], mgr.GetAppList(0).Select(r => r.id));
        // Two calls must return separate list objects, so one caller's changes to its list do not
        // alter another caller's.
        Assert.NotSame(mgr.GetAppList(0), mgr.GetAppList(0));
    }
}
