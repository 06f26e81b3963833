/*
 * Gives the soak's checks small made-up cases, and its seeded ad server a single slot, without
 * playing the game. The growth and log checks are handed their values directly; the file and coin
 * checks watch a store opened on a database in the test's own folder. A check answers null when it
 * finds nothing wrong and a message otherwise. Stores are disposed within the test, before Dispose
 * deletes the folder beneath them.
 */
using CargoRoad.Players.Soak;
using CargoRoad.Players.Soak.Checks;
using CargoRoad.Game.State;
using CargoRoad.Game.World;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace CargoRoad.Game.Tests.Soak;

/// <summary>
/// The soak's checks on small cases: each must see its fault, and only its fault; and its ad networks, drawn from
/// the seed, varied across seeds, never leaving an advertisement up.
/// </summary>
public sealed class SoakCheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no two cases share a database.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cargo-road-soak-check-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    // The first loads set the baseline, whatever they hold.
    [InlineData(new[] { 10, 12 }, null)]
    // Later loads may hold as much as the most of the first ones, or less.
    [InlineData(new[] { 10, 12, 12, 11, 12 }, null)]
    // One entity more than ever after the settling loads is growth.
    [InlineData(new[] { 10, 12, 12, 13 }, 4)]
    public void Scene_growth_is_a_load_holding_more_than_its_first_loads(int[] entities, int? failingLoad)
    {
        var check = new SceneGrowthCheck();
        // One check sees the loads in order, as it builds its baseline from the first ones. The
        // second count stays at 3, so only the entities can grow.
        var failures = entities.Select(n => check.Compare("scene 2", new SceneGrowthCheck.Count(n, 3))).ToList();

        // FindIndex counts from 0 and gives -1 for none, while loads count from 1: in 10, 12, 12,
        // 13 the failure at index 3 is load 4.
        var failed = failures.FindIndex(f => f != null);
        Assert.Equal(failingLoad, failed < 0 ? null : failed + 1);
    }

    [Fact]
    public void Scene_growth_is_counted_for_each_kind_of_load_apart()
    {
        var check = new SceneGrowthCheck();
        foreach (var _ in Enumerable.Range(0, 3)) Assert.Null(check.Compare("road", new SceneGrowthCheck.Count(50, 9)));

        // 80 and 20 are far above the road's 50 and 9, yet pass as the depot's first load.
        Assert.Null(check.Compare("depot", new SceneGrowthCheck.Count(80, 20)));
        // The second count alone, 10 after 9, is enough to be growth.
        Assert.NotNull(check.Compare("road", new SceneGrowthCheck.Count(50, 10)));
    }

    /// <summary>
    /// The opening word does not decide: the second and third lines both begin with a routine's
    /// name, but only the second reports an exception.
    /// </summary>
    [Theory]
    [InlineData("Barang on 'Crate' failed in physics step: System.InvalidOperationException: x", true)]
    [InlineData("Routine 'Refuel' of 'Station' failed: System.Exception: y", true)]
    [InlineData("Routine 'Refuel' not started: 'Station' is inactive", false)]
    [InlineData("Preferences are being written to '/tmp/prefs.db' again.", false)]
    public void The_log_check_knows_hook_and_routine_failures(string line, bool isError) =>
        Assert.Equal(isError, LogErrorCheck.IsError(line));

    [Fact]
    public void The_file_check_sees_a_write_match_what_was_set()
    {
        using var store = Open();
        using var check = new StoreFileCheck(store);
        store.SetInt(SavedKeys.SelectCar, 2);
        // Negative zero must come back from the file without being taken for a different value.
        store.SetFloat(SavedKeys.Coins, -0f);
        store.SetString(SavedKeys.Go, "Mill");
        store.Flush();

        Assert.Equal(1, check.Flushes);
        Assert.Null(check.AfterFrame(null!));
    }

    [Fact]
    public void The_file_check_sees_a_value_the_game_never_set()
    {
        using var store = Open();
        using var check = new StoreFileCheck(store);
        store.SetInt(SavedKeys.SelectCar, 2);
        // The row has to be in the file already, as the UPDATE below changes nothing when no key
        // matches.
        store.Flush();
        // A second connection changes the file without the store knowing. Pooling is off so that
        // the file is really closed afterwards and the folder can be deleted.
        using (var other = new SqliteConnection($"Data Source={store.Inner.Path};Pooling=False"))
        {
            other.Open();
            using var insert = other.CreateCommand();
            insert.CommandText = "UPDATE prefs SET int_value = 3 WHERE key = 'Select Car'";
            insert.ExecuteNonQuery();
        }
        // The second flush writes another key, so the altered row keeps its 3 for the check to
        // find.
        store.SetInt(SavedKeys.TrailerCar, 1);
        store.Flush();

        Assert.Contains("'Select Car' = 3, the game set 2", check.AfterFrame(null!), StringComparison.Ordinal);
    }

    [Fact]
    public void The_coin_check_wants_every_change_saved_in_its_frame()
    {
        using var store = Open();
        var check = new CoinChangeCheck(store);
        Score.timelife = true;
        try
        {
            Score.coin = 500;
            store.SetFloat(SavedKeys.Coins, 500);
            Assert.Null(check.AfterFrame(null!));
            Score.coin = 450;
            store.SetFloat(SavedKeys.Coins, 450);
            Assert.Null(check.AfterFrame(null!));

            // The coins change with no write to the store, so 460 stands against the saved 450.
            Score.coin = 460;
            Assert.Contains("460 coins but 450 are saved", check.AfterFrame(null!), StringComparison.Ordinal);
        }
        finally
        {
            // Score's fields are static, so they are reset even when an assertion fails.
            SharedState.Reset();
        }
    }

    [Fact]
    public void The_same_seed_draws_the_same_networks_and_seeds_draw_every_behaviour()
    {
        Assert.Equal(new SoakAdServer(3).ToString(), new SoakAdServer(3).ToString());

        // Collects each network's draw over thirty fixed seeds; every pairing of network and fill
        // must turn up at least once.
        var drawn = Enumerable.Range(1, 30).Select(s => new SoakAdServer(s)).SelectMany(a => AdNetworkNames.All.Select(n => (n, a.FillOf(n)))).ToHashSet();
        foreach (var network in AdNetworkNames.All)
        {
            foreach (var fill in Enum.GetValues<AdFill>()) Assert.Contains((network, fill), drawn);
        }
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, true)]
    [InlineData(AdFormat.Rewarded, true)]
    [InlineData(AdFormat.Banner, false)]
    public void A_full_screen_advertisement_ends_as_soon_as_it_opens(AdFormat format, bool ends)
    {
        // The slot only loads if the seed drew a fill for its network, so the first such seed is
        // searched for; First throws if none of the fifty has one.
        var seed = Enumerable.Range(1, 50).First(s => new SoakAdServer(s).FillOf(AdNetworkNames.Admob) == AdFill.Fill);
        var server = new SoakAdServer(seed);
        var slot = new HeardSlot(format);

        server.Load(slot);
        server.Show(slot);

        Assert.Equal(ends ? ["loaded", "opened", "ended"] : ["loaded", "opened"], slot.Heard);
        // A banner counts as shown but not as full screen, and it stays up without an "ended".
        Assert.Equal(ends ? 1 : 0, server.FullScreen);
        Assert.Equal(1, server.Shown);
    }

    /// <summary>
    /// Writes down the callbacks in order, so a test can compare the whole sequence; an unexpected
    /// load failure would show up in it as well.
    /// </summary>
    private sealed class HeardSlot(AdFormat format) : AdSlot(AdNetworkNames.Admob, format, "unit")
    {
        public List<string> Heard { get; } = [];

        protected override void OnLoaded() => Heard.Add("loaded");

        protected override void OnLoadFailed(string message) => Heard.Add("load failed");

        protected override void OnOpened() => Heard.Add("opened");

        protected override void OnEnded(bool watchedToEnd) => Heard.Add("ended");
    }

    private WatchedStore Open() => new(new SqlitePreferenceStore(Path.Combine(_folder, "prefs.db"), new MemoryLog()));
}
