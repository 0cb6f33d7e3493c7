namespace HalvexFramework.AI;

/// <summary>No bestiary limits the battle AI, so every value is known. The run's default until the bestiary installs its own.</summary>
internal sealed class NoBestiaryBattleAI : IBestiaryBattleAI
{
    internal static readonly NoBestiaryBattleAI Instance = new();

    public bool UseInBattleAI => false;
}
