namespace HalvexFramework.Events.Steps;

/// <summary>The battle values the value checks compare.</summary>
public enum CombatantCheckValue
{
    Turn = 0,
    TurnValue = 1,
    ActionBar = 2,
    UsedActionBar = 3,
    ActionTime = 4,
}
