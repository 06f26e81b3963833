using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace CargoRoad.Desktop.Tests.Smoke;

/// <summary>One game per save: a second copy on the same data folder is turned away and the first plays on.</summary>
public class SharedSaveTests
{
    [XvfbTheory]
    [InlineData(2)]
    public void A_second_game_on_the_same_save_is_refused_and_the_first_keeps_its_save_sound(int scene)
    {
        var dataDir = Directory.CreateTempSubdirectory("cargo-road-shared-").FullName;
        try
        {
            // The road burns fuel every physics step, so the first game writes while the second tries to start.
            string[] args = ["--scene", scene.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "400", "--data-dir", dataDir, "--mute", "--no-msaa"];
            var first = Task.Run(() => DesktopProgram.Run(args, withDisplay: true));
            var log = Path.Combine(dataDir, "log.txt");
            // The log is opened once the folder is taken.
            for (var i = 0; i < 600 && !File.Exists(log) && !first.IsCompleted; i++) Thread.Sleep(50);
            Assert.True(File.Exists(log), "the first game never started");

            var second = DesktopProgram.Run(args, withDisplay: true);
            var firstResult = first.GetAwaiter().GetResult();

            Assert.True(firstResult.ExitCode == 0, firstResult.ToString());
            Assert.True(second.ExitCode == 1, second.ToString());
            Assert.Contains($"Another Cargo Road is already using {dataDir}. Close it, or start this one with --data-dir <other folder>.", second.Stderr, StringComparison.Ordinal);
            var save = Path.Combine(dataDir, "prefs.db");
            Assert.Empty(Directory.GetFiles(dataDir, "prefs.db.damaged-*"));
            using (var connection = new SqliteConnection($"Data Source={save};Pooling=False"))
            {
                connection.Open();
                using var check = connection.CreateCommand();
                check.CommandText = "PRAGMA integrity_check";
                Assert.Equal("ok", check.ExecuteScalar());
            }
            using var store = new SqlitePreferenceStore(save, new MemoryLog());
            Assert.Null(store.RecoveryMessage);
            var fuel = store.GetFloat("Fuel Cars", -1);
            Assert.InRange(fuel, 0f, 100f);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
