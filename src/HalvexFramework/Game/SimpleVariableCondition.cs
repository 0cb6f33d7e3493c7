namespace HalvexFramework.Game;

/// <summary>A list of simple variable checks of which all, or at least one, must hold.</summary>
public class SimpleVariableCondition : BaseData
{
    public Needed needed = Needed.All;

    // An entry that could not be read from data is null and never holds.
    public SimpleCheckGameVariable?[] gameVariable = [];

    public bool CheckVariables() => CheckVariables(Halvex.Game.Variables);

    public bool CheckVariables(VariableHandler handler) => VariableCondition.Holds(gameVariable, needed, handler);
}
