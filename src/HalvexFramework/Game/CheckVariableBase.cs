/*
 * Tests one variable of the handler against configured values and compares the outcome with the
 * wanted one. Check picks the comparison by type, evaluates its operands at the moment of the call
 * and leaves reading the variable to the handler. Derived conditions supply the key and reuse this
 * check. SetData must run before Check for loaded entries, since it also converts distances stored
 * as plain numbers.
 */
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>One check of one variable whose key the caller supplies.</summary>
public class CheckVariableBase : BaseData
{
    /// <summary>True: the check must hold; false: it must not.</summary>
    public bool isValid = true;

    public GameVariableType type = GameVariableType.String;

    public StringValue? stringValue;

    public VariableValueCheck floatCheck = VariableValueCheck.IsEqual;

    public FloatValue? floatValue;

    /// <summary>The upper bound of a range; 0 when absent.</summary>
    public FloatValue? floatValue2;

    public VariableValueCheck vector3Check = VariableValueCheck.IsLess;

    public FloatValue? vector3Distance;

    public FloatValue? vector3Distance2;

    public Vector3Value? vector3Value;

    public bool Check(string key, VariableHandler handler)
    {
        bool result;
        switch (type)
        {
            case GameVariableType.String:
                result = handler.Check(key, stringValue?.GetValue() ?? "");
                break;
            case GameVariableType.Bool:
                // The test is made against true, so isValid picks the wanted state: when it is
                // false, a handler result of false gives false == false and the check passes.
                result = handler.Check(key, true);
                break;
            case GameVariableType.Float:
                {
                    Combatant? leader = Leader;
                    float a = floatValue?.GetValue(leader, leader) ?? 0;
                    float b = floatValue2?.GetValue(leader, leader) ?? 0;
                    result = handler.CheckFloat(key, a, b, floatCheck);
                    break;
                }
            case GameVariableType.Vector3:
                {
                    Combatant? leader = Leader;
                    // A missing vector compares with the zero vector, and missing distances count
                    // as 0.
                    Vector3 v = vector3Value?.GetValue() ?? Vector3.zero;
                    float a = vector3Distance?.GetValue(leader, leader) ?? 0;
                    float b = vector3Distance2?.GetValue(leader, leader) ?? 0;
                    result = handler.CheckVector3(key, v, a, b, vector3Check);
                    break;
                }
            default:
                // Returns before the comparison with isValid, so an unknown type fails even when
                // the check is negated.
                return false;
        }
        return result == isValid;
    }

    public override void SetData(DataObject data)
    {
        // The fields are read first because the test below depends on the loaded type.
        base.SetData(data);
        // Older data held the distance as a plain number.
        if (type == GameVariableType.Vector3 && data.Contains<float>("vector3Distance"))
        {
            float distance = 0;
            data.Get("vector3Distance", ref distance);
            vector3Distance = new FloatValue(distance);
        }
    }

    /// <summary>
    /// Ends in a space so that more text can follow, as in "is not (Bool) ".
    /// </summary>
    public string GetInfoText() => (isValid ? "is" : "is not") + " (" + type + ") ";

    /// <summary>Number settings of variable checks and changes are evaluated for the active group's leader.</summary>
    internal static Combatant? Leader => Halvex.Game.ActiveGroup?.Leader;
}
