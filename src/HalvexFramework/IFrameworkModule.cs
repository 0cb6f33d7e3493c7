namespace HalvexFramework;

/// <summary>
/// A subsystem that plugs itself into the run: it makes its handler and keeps it in the run's services with the
/// hooks the model calls, and registers its save section, its change source, its text and icon codes, its
/// requirement kinds and its state line. The framework's own are installed into every fresh run before anything
/// reads it; a layer above installs its own through <see cref="RunServices.Install"/>.
/// </summary>
public interface IFrameworkModule
{
    /// <summary>Registers with the run's tables; a framework module touches nothing but <paramref name="run"/>, which is not current yet.</summary>
    void Install(FrameworkRun run);
}
