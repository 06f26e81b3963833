using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace CargoRoad.Desktop.Tests.Smoke;

/// <summary>Two copies of the game on one save must neither crash nor damage it.</summary>
public class SharedSaveTests
{
    [XvfbTheory]
    [InlineData(2)]
    public void Two_games_driving_on_one_save_both_exit_cleanly_and_the_file_stays_sound(int scene)
    {
        var dataDir = Directory.CreateTempSubdirectory("cargo-road-shared-").FullName;
        try
        {
            // The road burns fuel every physics step, so both write the same keys over and over.
            string[] args = ["--scene", scene.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "400", "--data-dir", dataDir, "--mute", "--no-msaa"];
            var first = Task.Run(() => DesktopProgram.Run(args, withDisplay: true));
            var second = Task.Run(() => DesktopProgram.Run(args, withDisplay: true));
            var results = Task.WhenAll(first, second).GetAwaiter().GetResult();

            foreach (var result in results) Assert.True(result.ExitCode == 0, result.ToString());
            var save = Path.Combine(dataDir, "prefs.db");
            Assert.Empty(Directory.GetFiles(dataDir, "prefs.db.damaged-*"));
            using (var connection = new SqliteConnection($"Data Source={save};Pooling=False"))
            {
                connection.Open();
                using var check = connection.CreateCommand();
                check.CommandText = "PRAGMA integrity_check";
                Assert.Equal("ok", check.ExecuteScalar());
            }
            var log = new MemoryLog();
            using var store = new SqlitePreferenceStore(save, log);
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
