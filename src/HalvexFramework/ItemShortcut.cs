using HalvexFramework.Game;

namespace HalvexFramework;

/// <summary>An item stack at run time; its other state comes with its subsystem.</summary>
public class ItemShortcut : IShortcut
{
    private VariableHandler? variables;

    public bool HasVariables => variables != null;

    /// <summary>The instance's own variables, made empty on first use.</summary>
    public VariableHandler Variables => variables ??= new VariableHandler(false);
}
