using Microsoft.Data.Sqlite;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// Loads the SQLite library and compiles its managed side on a worker thread, with a connection to memory only,
/// while the content loads: the save opens sooner after. No file is touched; the real open reports any fault.
/// </summary>
internal sealed class SqliteWarmUp
{
    private readonly Task _work = Task.Run(static () =>
    {
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1";
        command.ExecuteScalar();
    });

    /// <summary>Waits for the warm-up so the save's open never runs beside it; a failed warm-up is left to that open.</summary>
    public void Finish()
    {
        try
        {
            _work.Wait();
        }
        catch (AggregateException)
        {
            // Whatever failed here fails again, and is reported, when the save opens.
        }
    }
}
