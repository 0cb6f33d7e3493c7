using Engine.Diagnostics;

namespace HalvexFramework;

/// <summary>Load warnings of records, naming the data file being read (when one is) and the key at fault.</summary>
public static class DataLoadWarning
{
    /// <summary>The data file being read, or none outside a project load.</summary>
    public static string? File => CoreRun.Current.loadingFile;

    /// <summary>A flag switched on without the record it switches on: the record counts as off.</summary>
    public static void FlagWithoutRecord(string flag, string key, string outcome) =>
        Log.Warning(Where() + ": \"" + flag + "\" is on without \"" + key + "\"; " + outcome + ".");

    /// <summary>A record a kind needs is missing.</summary>
    public static void MissingRecord(string kind, string key, string outcome) =>
        Log.Warning(Where() + ": " + kind + " without \"" + key + "\"; " + outcome + ".");

    /// <summary>A stored number that names none of the values its key may hold; it is kept as stored.</summary>
    public static void OutOfRange(string key, int value, string values, string outcome) =>
        Log.Warning(Where() + ": \"" + key + "\" " + value.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " is none of " + values + "; " + outcome + ".");

    private static string Where() => File is { } file ? "Data file \"" + file + "\"" : "Data";
}
