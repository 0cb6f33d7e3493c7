using GameScripts;
using GameScripts.Services;

namespace HalvexFramework.Tests.Scripts;

internal static class GameScriptsInstall
{
    /// <summary>Installs the game scripts as the host does, with the test's environment, and answers their services.</summary>
    public static GameServices Services(HeadlessFixture fixture)
    {
        RunServices.Install(new GameScriptsModule(fixture.GetEnvironmentVariable));
        return GameServices.Running;
    }
}
