using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Replaces a whole file so that a failed or killed write never costs the old one: the text goes to a temporary
/// file of its own beside it, reaches the disk, is renamed over the old file, and the folder is synced. Every
/// failure of the write is a failed write, reported with the reason; the temporary file goes with it.
/// </summary>
public static class SafeFileWriter
{
    /// <summary>The end of every temporary file's name: "NAME.UNIQUE.tmp".</summary>
    public const string TemporaryExtension = ".tmp";

    private static FileWriting fileSystem = new();

    /// <summary>The file-system steps; tests put in their own.</summary>
    public static FileWriting FileSystem
    {
        get => fileSystem;
        set => fileSystem = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Writes the file; false with the reason when it was not replaced (the old file is kept).</summary>
    public static bool Write(string path, Action<Stream> write, out string reason)
    {
        reason = string.Empty;
        FileWriting files = fileSystem;
        string fullPath = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(fullPath)!;
        // Two writes of one file at once each have their own temporary file, so neither removes the other's.
        string temp = fullPath + "." + Guid.NewGuid().ToString("N") + TemporaryExtension;
        bool created = false;
        try
        {
            files.CreateFolder(folder);
            using (Stream stream = files.OpenNew(temp))
            {
                created = true;
                write(stream);
                files.Flush(stream);
            }
            files.Replace(temp, fullPath);
            created = false;
        }
        catch (Exception e)
        {
            // Whatever stopped the write (a full disk, a size limit, a refused folder), the old file stands.
            reason = e.Message;
            if (created)
            {
                TryDelete(files, temp);
            }
            return false;
        }
        try
        {
            files.SyncFolder(folder);
        }
        catch (Exception e)
        {
            Log.Warning("The folder of \"" + fullPath + "\" was not synced after the file was replaced: " + e.Message);
        }
        return true;
    }

    /// <summary>Removes the temporary files that writes of the file left behind when they were killed.</summary>
    public static void RemoveTemporaries(string path) => RemoveTemporaries(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileName(path) + "*" + TemporaryExtension);

    /// <summary>Removes the temporary files in the folder whose names match the pattern.</summary>
    public static void RemoveTemporaries(string folder, string pattern)
    {
        FileWriting files = fileSystem;
        List<string> found;
        try
        {
            found = [.. files.Find(folder, pattern)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Unfinished files in \"" + folder + "\" cannot be looked for: " + e.Message);
            return;
        }
        foreach (string temp in found)
        {
            TryDelete(files, temp);
        }
    }

    internal static void Reset() => fileSystem = new FileWriting();

    private static void TryDelete(FileWriting files, string temp)
    {
        try
        {
            files.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The unfinished file \"" + temp + "\" cannot be removed: " + e.Message);
        }
    }
}
