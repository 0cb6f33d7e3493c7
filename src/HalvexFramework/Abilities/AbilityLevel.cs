using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;

namespace HalvexFramework.Abilities;

/// <summary>One level of an ability: its points, price, own description, variables and its active or passive part.</summary>
public class AbilityLevel : BaseData
{
    public int lvlPoints;
    public FloatValue buyPriceValue = new(50);
    public bool ownDescription;
    public string[] description = [];
    public ActiveAbility? active;
    public PassiveAbility? passive;
    public bool variableUsePrevious = true;
    public bool variableSave = true;
    public bool variableUseWhenLoading = true;
    public bool useVariableDescription;
    public VariableSetter variableChanges = new();

    /// <summary>The shop price for the user; never below 0.</summary>
    public int GetBuyPrice(Combatant? user, VariableHandler? localVariables, SelectedDataHandler? selectedData) =>
        Math.Max(0, (int)buyPriceValue.GetValue(user, user, localVariables, selectedData));

    /// <summary>A new level filled from this one's data.</summary>
    public AbilityLevel GetCopy()
    {
        var copy = new AbilityLevel();
        copy.SetData(GetData());
        return copy;
    }

    /// <summary>Reads the fields, then an older fixed price.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("buyPrice"))
        {
            int price = 0;
            data.Get("buyPrice", ref price);
            buyPriceValue = new FloatValue(price);
        }
    }
}
