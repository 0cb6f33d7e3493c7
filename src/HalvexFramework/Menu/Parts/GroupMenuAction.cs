namespace HalvexFramework.Menu.Parts;

/// <summary>What an action of a group menu does with the chosen members.</summary>
public enum GroupMenuAction
{
    Change = 0,
    Remove = 1,
    Screen = 2,
    Back = 3,
    Cancel = 4,
}
