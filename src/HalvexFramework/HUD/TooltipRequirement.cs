using HalvexFramework.Game;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>A variable condition on the tooltip: the global variables, or the tooltip content's own.</summary>
public class TooltipRequirement : BaseData
{
    public bool useTooltipVariables;
    public VariableCondition condition = new();

    /// <summary>The variables the condition reads for the content (a preview's content counts); none when the content has none.</summary>
    public VariableHandler? GetUsedVariableHandler(IContentSimple? content) => useTooltipVariables
        ? VariableHandler.GetHandler(content is PreviewSelection preview ? preview.Content : content)
        : Halvex.Game.Variables;

    /// <summary>Fails without variables to read.</summary>
    public bool Check(IContentSimple? content) => GetUsedVariableHandler(content) is { } handler && condition.CheckVariables(handler);
}
