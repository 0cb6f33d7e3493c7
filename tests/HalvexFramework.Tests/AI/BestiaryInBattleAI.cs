namespace HalvexFramework.Tests.AI;

/// <summary>Turns the game's bestiary on for the battle AI: player-controlled users know of enemies only what their entries tell.</summary>
internal static class BestiaryInBattleAI
{
    public static void Use()
    {
        Halvex.GameSettings!.bestiary.useBestiary = true;
        Halvex.GameSettings.bestiary.useInBattleAI = true;
        Halvex.Game.Bestiary.SetSettings();
    }
}
