using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.InventorySystem;

/// <summary>The buy and sell price of one unit of content, and whether it may be sold.</summary>
public class PriceSettings : BaseData
{
    public FloatValue buyPriceValue = new(50);

    public bool sellable;

    /// <summary>A percent of the buy value or the sell price itself, as <see cref="sellSetter"/> says.</summary>
    public FloatValue sellPriceValue = new(50);

    public ValueSetter sellSetter = ValueSetter.Percent;

    /// <summary>Rounding of a percent sell price.</summary>
    public Rounding rounding = Rounding.Round;

    /// <summary>The buy value for the user, truncated toward zero, at least 0.</summary>
    public int GetBuyPrice(Combatant? user, VariableHandler? localVariables, SelectedDataHandler? selectedData) =>
        Price(buyPriceValue.GetValue(user, user, localVariables, selectedData));

    /// <summary>The content's buy price for the user; a formula finds the content as the selected "action", made only for one.</summary>
    public int GetBuyPrice(Combatant? user, object content) =>
        GetBuyPrice(user, null, buyPriceValue.UsesSelectedData ? AsAction(content) : null);

    /// <summary>The content's sell price for the user; a formula finds the content as the selected "action", made only for one.</summary>
    public int GetSellPrice(Combatant? user, object content) =>
        GetSellPrice(user, null, sellable && (buyPriceValue.UsesSelectedData || sellPriceValue.UsesSelectedData) ? AsAction(content) : null);

    /// <summary>0 for content that cannot be sold; else the percent of the raw buy value or the own sell value, truncated, at least 0.</summary>
    public int GetSellPrice(Combatant? user, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        if (!sellable)
        {
            return 0;
        }
        switch (sellSetter)
        {
            case ValueSetter.Percent:
                float buy = buyPriceValue.GetValue(user, user, localVariables, selectedData);
                float sell = sellPriceValue.GetValue(user, user, localVariables, selectedData);
                return Price(ValueHelper.GetRounded(buy * sell / 100, rounding));
            case ValueSetter.Value:
                return Price(sellPriceValue.GetValue(user, user, localVariables, selectedData));
            default:
                return 0;
        }
    }

    /// <summary>Reads the fields, then the older form, whose fixed prices stood under "buyPrice" and "sellPrice".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("buyPrice"))
        {
            int buy = 0;
            int sell = 50;
            data.Get("buyPrice", ref buy);
            data.Get("sellPrice", ref sell);
            buyPriceValue = new FloatValue(buy);
            sellPriceValue = new FloatValue(sell);
        }
    }

    private static SelectedDataHandler? AsAction(object content) => SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, content);

    private static int Price(float value)
    {
        int price = (int)value;
        return price < 0 ? 0 : price;
    }
}
