namespace HalvexFramework.Battles;

/// <summary>When the time left to continue an action combo runs down.</summary>
public enum ActionTimeDecreaseType
{
    Always = 0,
    WhileChoosing = 1,
    WhileInAction = 2,
}
