using Microsoft.Data.Sqlite;

namespace CargoRoad.Engine.Storage;

/// <summary>Why a write failed, in words a player understands; the log keeps SQLite's own message.</summary>
internal static class SaveProblemText
{
    private const int Perm = 3;
    private const int Busy = 5;
    private const int Locked = 6;
    private const int ReadOnly = 8;
    private const int IoError = 10;
    private const int Corrupt = 11;
    private const int Full = 13;
    private const int CantOpen = 14;
    private const int NotADatabase = 26;
    private const int ReadOnlyDirectory = ReadOnly | (6 << 8);

    public const string Damaged = "the save file is damaged";

    /// <summary>Another program holds the file for now: worth another try, with the same connection.</summary>
    public static bool IsBusy(SqliteException e) => e.SqliteErrorCode is Busy or Locked;

    public static string For(SqliteException e)
    {
        if (e.SqliteExtendedErrorCode == ReadOnlyDirectory) return "the save folder cannot be written";
        return e.SqliteErrorCode switch
        {
            Full => "the disk is full",
            ReadOnly => "the save file is read-only",
            Perm or CantOpen => "the save folder cannot be written",
            Busy or Locked => "another program is using the save file",
            IoError => "the disk reports an error",
            Corrupt or NotADatabase => Damaged,
            _ => "the save file refuses the changes",
        };
    }
}
