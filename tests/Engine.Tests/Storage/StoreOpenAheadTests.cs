/*
 * Checks that a store opened in advance is the one Store.Current later hands out, and that closing
 * it releases the file even if nothing used it. Store and DataPaths.UserDataDir are static, so the
 * constructor closes any store still open before pointing at a fresh temporary folder, and Dispose
 * closes again before deleting that folder.
 */
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Storage;

namespace TwentyFour.Engine.Tests.Storage;

public sealed class StoreOpenAheadTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-store-ahead-").FullName;

    public StoreOpenAheadTests()
    {
        Store.Close();
        DataPaths.UserDataDir = _dir;
    }

    public void Dispose()
    {
        Store.Close();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void The_store_opened_ahead_is_the_one_the_game_then_uses_with_the_players_data()
    {
        // Written through a separate connection that is disposed first, so the 9 read below can
        // only come from the file.
        using (var earlier = KeyValueStore.Open(Path.Combine(_dir, Store.FileName))) earlier.SetInt("twentyFour_Lvls", 9);

        Store.OpenAhead();
        Store.OpenAhead();
        var first = Store.Current;

        Assert.Equal(9, first.GetInt("twentyFour_Lvls"));
        Assert.Same(first, Store.Current);
        first.SetInt("twentyFour_Lvls", 10);
        // Closing drops the instance, so the next Current opens the file again and 10 shows that
        // the write was stored.
        Store.Close();
        Assert.Equal(10, Store.Current.GetInt("twentyFour_Lvls"));
    }

    [Fact]
    public void A_store_opened_ahead_but_never_used_is_closed_and_lets_go_of_its_file()
    {
        Store.OpenAhead();
        Store.Close();

        // A second connection still open on the file would keep its lock and block this move.
        File.Move(Path.Combine(_dir, Store.FileName), Path.Combine(_dir, "moved.db"));
        using var reopened = KeyValueStore.Open(Path.Combine(_dir, "moved.db"));
        Assert.True(reopened.IsSaving);
    }
}
