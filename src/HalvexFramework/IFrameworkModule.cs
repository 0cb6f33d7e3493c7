namespace HalvexFramework;

/// <summary>
/// A subsystem that plugs itself into the run: its save section, its change source, its text and icon codes, its
/// requirement kinds and its state line. Each run installs every module once, before anything reads them.
/// </summary>
internal interface IFrameworkModule
{
    /// <summary>Registers with the run's tables; touches nothing but <paramref name="run"/>, which is not current yet.</summary>
    void Install(FrameworkRun run);
}
