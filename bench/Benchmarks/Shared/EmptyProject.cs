namespace Benchmarks.Shared;

/// <summary>
/// An empty project folder of its own for a benchmark's engine, under the temporary folder but never the
/// temporary folder itself (a stray security file there would be read); deleted on dispose.
/// </summary>
public sealed class EmptyProject : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("halvex-bench-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
