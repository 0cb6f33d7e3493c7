using GameScripts.Services;
using HalvexFramework;

namespace GameScripts;

/// <summary>
/// The game's scripts as a subsystem of the run: their outside services, with the local stand-ins an environment
/// look-up sets. The host installs it before any scene (a test with its own look-up); a fresh run needs it again.
/// </summary>
public sealed class GameScriptsModule(Func<string, string?> environment) : IFrameworkModule
{
    public void Install(FrameworkRun run) => run.Services.Keep(GameServices.Create(environment));
}
