namespace HalvexFramework.Game;

/// <summary>A list of variable changes applied in order.</summary>
public class VariableSetter : BaseData
{
    // An entry that could not be read from data is null and changes nothing.
    public ChangeGameVariable?[] gameVariable = [];

    public bool HasChanges() => gameVariable.Length > 0;

    public void SetVariables() => SetVariables(Halvex.Game.Variables, null, null);

    public void SetVariables(VariableHandler? handler) => SetVariables(handler, null, null);

    public void SetVariables(VariableHandler? handler, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        if (handler == null)
        {
            return;
        }
        for (int i = 0; i < gameVariable.Length; i++)
        {
            gameVariable[i]?.Change(handler, localVariables, selectedData);
        }
    }
}
