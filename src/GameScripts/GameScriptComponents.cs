namespace GameScripts;

/// <summary>Makes the game's own scene components nameable in scene files; the sample's game has none of its own yet.</summary>
public static class GameScriptComponents
{
    public static void Register()
    {
    }
}
