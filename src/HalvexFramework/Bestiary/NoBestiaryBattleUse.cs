namespace HalvexFramework.Bestiary;

/// <summary>No bestiary is kept, so every value is known. The run's default until a subsystem installs its own.</summary>
internal sealed class NoBestiaryBattleUse : IBestiaryBattleUse
{
    internal static readonly NoBestiaryBattleUse Instance = new();

    public bool UseInBattleAI => false;
}
