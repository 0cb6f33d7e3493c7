using HalvexFramework.Game;

namespace HalvexFramework;

/// <summary>A piece of equipment at run time; its other state comes with its subsystem.</summary>
public class EquipShortcut : IShortcut
{
    private VariableHandler? variables;

    public bool HasVariables => variables != null;

    /// <summary>The instance's own variables, made empty on first use.</summary>
    public VariableHandler Variables => variables ??= new VariableHandler(false);
}
