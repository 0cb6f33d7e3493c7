using HalvexFramework.Formulas;
using HalvexFramework.InventorySystem;
using static HalvexFramework.Tests.InventorySystem.ItemProject;

namespace HalvexFramework.Tests.InventorySystem;

/// <summary>
/// Crafting data on top of the item project: crafting types Potions (0, listed as Tonics), Strong (1, below
/// Potions) and Odd (2, a root); recipes Tonic (0, two Ethers make a Potion, of type Strong), Brew (1, consumed:
/// an Ether and a Stone make two Potions, five when critical) and Free (2, a Potion; its empty ingredient list reads from data as one default entry).
/// </summary>
internal static class CraftingProject
{
    public const int Tonic = 0;
    public const int Brew = 1;
    public const int Free = 2;

    public static (string, DataObject)[] Lists(Action<CraftingRecipe[]>? change = null, Action<CraftingType[]>? types = null)
    {
        CraftingType[] typeList =
        [
            Named(new CraftingType { itemTypeID = Tonics }, "Potions"),
            Named(new CraftingType { isSubType = true, parentTypeID = 0, itemTypeID = Tonics }, "Strong"),
            Named(new CraftingType { itemTypeID = Goods }, "Odd"),
        ];
        types?.Invoke(typeList);
        CraftingRecipe[] recipes =
        [
            Named(new CraftingRecipe { typeID = 1, ingredient = [Gain(Ether, 2)], outcome = [Gain(Potion, 1)], critOutcome = [] }, "Tonic"),
            Named(new CraftingRecipe
            {
                consume = true,
                ingredient = [Gain(Ether, 1), Gain(Stone, 1)],
                outcome = [Gain(Potion, 2)],
                critOutcome = [Gain(Potion, 5)],
            }, "Brew"),
            Named(new CraftingRecipe { typeID = 2, ingredient = [], outcome = [Gain(Potion, 1)], critOutcome = [] }, "Free"),
        ];
        change?.Invoke(recipes);
        return [List("craftingTypes", typeList), List("craftingRecipes", recipes)];
    }

    public static ItemGain Gain(int id, int quantity, float chance = 100) => new() { id = id, quantity = quantity, chance = chance };

    /// <summary>A chance that is rolled as the given fixed value.</summary>
    public static FloatValue Chance(float value) => new(value);
}
