using Engine.Storage;

namespace TestSupport;

/// <summary>
/// The disk's file-system steps, recorded by file name ("open NAME", "flush", "replace NAME NAME", "sync", "delete
/// NAME"), with one step made to fail and a hook that runs while a file is being written.
/// </summary>
public sealed class RecordingFileWriting : FileWriting
{
    public List<string> Steps { get; } = [];

    /// <summary>The step that throws <see cref="Failure"/>: "open", "flush", "replace", "sync" or "delete"; none fails when null.</summary>
    public string? FailAt { get; set; }

    public Exception Failure { get; set; } = new IOException("The disk is full.");

    /// <summary>Runs before a written file is flushed, as a second writer would.</summary>
    public Action? WhileWriting { get; set; }

    /// <summary>The temporary files opened, in order.</summary>
    public IEnumerable<string> Opened => Steps.Where(s => s.StartsWith("open ", StringComparison.Ordinal)).Select(s => s[5..]);

    public override Stream OpenNew(string path)
    {
        Step("open", Path.GetFileName(path));
        return base.OpenNew(path);
    }

    public override void Flush(Stream stream)
    {
        Action? during = WhileWriting;
        WhileWriting = null;
        during?.Invoke();
        Step("flush", null);
        base.Flush(stream);
    }

    public override void Replace(string source, string destination)
    {
        Step("replace", Path.GetFileName(source) + " " + Path.GetFileName(destination));
        base.Replace(source, destination);
    }

    public override void Delete(string path)
    {
        Step("delete", Path.GetFileName(path));
        base.Delete(path);
    }

    public override void SyncFolder(string folder)
    {
        Step("sync", null);
        base.SyncFolder(folder);
    }

    private void Step(string step, string? detail)
    {
        Steps.Add(detail == null ? step : step + " " + detail);
        if (FailAt == step)
        {
            throw Failure;
        }
    }
}
