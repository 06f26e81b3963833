using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace CargoRoad.Engine.Storage;

/// <summary>Why a write failed, in words a player understands; the log keeps SQLite's own message.</summary>
internal static class SaveProblemText
{
    public const string Damaged = "the save file is damaged";

    // SQLite's extended code for a read-only file in a folder that cannot be written.
    private const int ReadOnlyDirectory = SQLITE_READONLY | (6 << 8);

    /// <summary>Another program holds the file for now: worth another try, with the same connection.</summary>
    public static bool IsBusy(SqliteException e) => e.SqliteErrorCode is SQLITE_BUSY or SQLITE_LOCKED;

    public static string For(SqliteException e)
    {
        if (e.SqliteExtendedErrorCode == ReadOnlyDirectory) return "the save folder cannot be written";
        return e.SqliteErrorCode switch
        {
            SQLITE_FULL => "the disk is full",
            SQLITE_READONLY => "the save file is read-only",
            SQLITE_PERM or SQLITE_CANTOPEN => "the save folder cannot be written",
            SQLITE_BUSY or SQLITE_LOCKED => "another program is using the save file",
            SQLITE_IOERR => "the disk reports an error",
            SQLITE_CORRUPT or SQLITE_NOTADB => Damaged,
            _ => "the save file refuses the changes",
        };
    }
}
