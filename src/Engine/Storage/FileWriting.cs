using System.Runtime.InteropServices;

namespace Engine.Storage;

/// <summary>
/// The file-system steps of a whole-file write on the disk. Tests derive from it to record the steps or make one
/// fail, and put it into <see cref="SafeFileWriter.FileSystem"/>.
/// </summary>
public class FileWriting
{
    private const int ReadOnly = 0;

    public virtual void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    /// <summary>A new file that no other writer has: it fails when the name is taken.</summary>
    public virtual Stream OpenNew(string path) => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    /// <summary>Writes what the stream buffers through to the disk.</summary>
    public virtual void Flush(Stream stream)
    {
        if (stream is FileStream file)
        {
            file.Flush(flushToDisk: true);
        }
        else
        {
            stream.Flush();
        }
    }

    public virtual void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public virtual void Delete(string path) => File.Delete(path);

    public virtual IEnumerable<string> Find(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern) : [];

    /// <summary>
    /// Makes a rename in the folder durable. Only Unix-like systems can open a folder for this; elsewhere the
    /// file system keeps its own journal and nothing is done.
    /// </summary>
    public virtual void SyncFolder(string folder)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()))
        {
            return;
        }
        int handle = Open(folder, ReadOnly);
        if (handle < 0)
        {
            throw new IOException("The folder \"" + folder + "\" cannot be opened to sync it (error " + Marshal.GetLastPInvokeError().ToString(System.Globalization.CultureInfo.InvariantCulture) + ").");
        }
        try
        {
            if (Sync(handle) != 0)
            {
                throw new IOException("The folder \"" + folder + "\" cannot be synced (error " + Marshal.GetLastPInvokeError().ToString(System.Globalization.CultureInfo.InvariantCulture) + ").");
            }
        }
        finally
        {
            _ = Close(handle);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
