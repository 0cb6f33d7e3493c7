namespace HalvexFramework.Battles;

/// <summary>One entry of the actionCombos list.</summary>
public class ActionComboSettings : BaseIndexData
{
}
