namespace HalvexFramework.Game;

/// <summary>One entry of the variableConditionTemplates list.</summary>
public class VariableConditionTemplate : BaseIndexData
{
}
