using HalvexFramework.Tests.Startup;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests;

// The framework started on an empty project, so that code reading the game settings finds them.
internal static class TestGame
{
    public static Game.GameSettings Start()
    {
        if (Halvex.GameSettings == null)
        {
            Halvex.Initialize(TestProject.Create());
        }
        return Halvex.GameSettings!;
    }

    public static void UseWrapper(EngineWrapper wrapper)
    {
        Start().engineWrapper = wrapper;
    }
}
