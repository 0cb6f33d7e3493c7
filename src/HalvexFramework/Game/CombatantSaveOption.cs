namespace HalvexFramework.Game;

/// <summary>Which scenes' spawner state a save game holds.</summary>
public enum CombatantSaveOption
{
    None = 0,
    Current = 1,
    All = 2,
}
