using Engine.Objects;

namespace GameScripts;

/// <summary>Makes the game's own scene components nameable in scene files.</summary>
public static class GameScriptComponents
{
    public static void Register()
    {
        ComponentRegistry.Register<PlayerStartSpawn>();
    }
}
