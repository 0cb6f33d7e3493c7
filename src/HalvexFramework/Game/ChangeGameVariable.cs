/*
 * Applies one configured change to the variable handler that the caller passes in. Change resolves
 * the key to a name first, then either removes that name or writes one value, and the type decides
 * which of the value fields are read. An absent value setting does not skip the change: it counts
 * as empty text, 0 or the zero vector.
 */
using Engine.Mathematics;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>One change of one game variable: set it, combine a number or vector into it, or remove its key.</summary>
public class ChangeGameVariable : BaseData
{
    [HalvexEditorInfo(isVariableField = true)]
    public StringValue key = new();

    /// <summary>Remove the key from every kind instead of setting it.</summary>
    public bool remove;

    public GameVariableType type = GameVariableType.String;

    public StringValue? stringValue;

    public bool boolValue;

    public FormulaOperator floatOperator = FormulaOperator.Set;

    public FloatValue? floatValue;

    public Vector3Operator vector3Operator = Vector3Operator.Set;

    public bool vector3Normalize;

    public Vector3Value? vector3Value;

    /// <summary>
    /// Local variables and selected data only reach the number's evaluation; the key, text and
    /// vector are resolved without them.
    /// </summary>
    public void Change(VariableHandler handler, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        string name = key.GetValue();
        if (remove)
        {
            handler.Remove(name);
            return;
        }
        switch (type)
        {
            case GameVariableType.String:
                handler.Set(name, stringValue?.GetValue() ?? "");
                break;
            case GameVariableType.Bool:
                handler.Set(name, boolValue);
                break;
            case GameVariableType.Float:
                {
                    // The leader fills both combatant arguments and is null while there is no
                    // active group.
                    Combatant? leader = CheckVariableBase.Leader;
                    float value = floatValue?.GetValue(leader, leader, localVariables, selectedData) ?? 0;
                    handler.ChangeFloat(name, value, floatOperator);
                    break;
                }
            case GameVariableType.Vector3:
                handler.ChangeVector3(name, vector3Value?.GetValue() ?? Vector3.zero, vector3Operator, vector3Normalize);
                break;
        }
    }
}
