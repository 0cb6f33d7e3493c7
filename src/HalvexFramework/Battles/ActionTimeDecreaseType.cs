namespace HalvexFramework.Battles;

/// <summary>When a combatant's action time runs down.</summary>
public enum ActionTimeDecreaseType
{
    Always = 0,
    WhileChoosing = 1,
    WhileInAction = 2,
}
