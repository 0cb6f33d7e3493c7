namespace TestSupport;

/// <summary>A fresh folder of the test run, deleted on dispose, with helpers to fill it.</summary>
public sealed class TestFolder : IDisposable
{
    private TestFolder(string path)
    {
        Path = path;
        Directory.CreateDirectory(path);
    }

    public string Path { get; }

    /// <summary>A new folder under the run's scratch root; the name only makes it easier to spot.</summary>
    public static TestFolder Create(string name = "folder") =>
        new(System.IO.Path.Combine(TestRun.Folder, name + "-" + Guid.NewGuid().ToString("N")));

    /// <summary>A path inside the folder; nothing is created.</summary>
    public string Combine(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    /// <summary>A sub-folder, created; it goes with this folder.</summary>
    public TestFolder Subfolder(params string[] parts) => new(Combine(parts));

    /// <summary>Writes a text file at a path relative to the folder, creating its folders; returns the full path.</summary>
    public string Write(string relativePath, string text)
    {
        string path = Combine(relativePath);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>Writes a binary file at a path relative to the folder, creating its folders; returns the full path.</summary>
    public string Write(string relativePath, byte[] bytes)
    {
        string path = Combine(relativePath);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public override string ToString() => Path;

    public void Dispose() => TryDelete(Path);

    // A file still held by a worker thread of the test must not turn a passing test into a failure.
    internal static void TryDelete(string path)
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
