/*
 * Checks how EnumConverter turns the value of a selector enumeration into a HalvexDataType, and a
 * simple item kind into a full one. Convert changes its ref argument for the enumerations it knows
 * and gives None when their value names no data kind; other values leave the argument alone.
 * ConvertFromSimple returns its result and falls back to Item.
 */
using HalvexFramework.Battles;
using HalvexFramework.InventorySystem;
using HalvexFramework.Maintenance;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Maintenance;

public class EnumConverterTests
{
    public static TheoryData<object?, HalvexDataType> Selectors => new()
    {
        { ItemDropType.CraftingRecipe, HalvexDataType.CraftingRecipe },
        { ItemDropType.Currency, HalvexDataType.Currency },
        { (ItemDropType)9, HalvexDataType.None },
        { ItemDropTypeSimple.Armor, HalvexDataType.Armor },
        { StatusNeeded.DefenceAttribute, HalvexDataType.DefenceAttributes },
        { StatusNeeded.Level, HalvexDataType.None },
        { StatusNeeded.ResearchItem, HalvexDataType.ResearchTree },
        { StatusNeeded.ArmorItemType, HalvexDataType.ItemType },
        { StatusNeeded.AIRuleset, HalvexDataType.AIRuleset },
        { ActionType.Item, HalvexDataType.Item },
        { ActionType.Attack, HalvexDataType.None },
        { EquipSet.None, HalvexDataType.None },
        { EquipSet.Weapon, HalvexDataType.Weapon },
        // Values of other enumerations, or no value, leave the kind as it was.
        { HalvexDataType.Item, HalvexDataType.Quest },
        { 2, HalvexDataType.Quest },
        { null, HalvexDataType.Quest },
    };

    [Theory]
    [MemberData(nameof(Selectors))]
    public void ASelectorValueDecidesTheKind(object? value, HalvexDataType expected)
    {
        // Quest is expected by no converted row, so a kind that was left alone can be told from
        // one set to None.
        HalvexDataType kind = HalvexDataType.Quest;

        EnumConverter.Convert(ref kind, value);

        Assert.Equal(expected, kind);
    }

    /// <summary>
    /// The values 4 and -1 are cast from numbers to stand for unknown kinds; both have to come out
    /// as Item rather than throw.
    /// </summary>
    [Theory]
    [InlineData(ItemDropTypeSimple.Currency, ItemDropType.Currency)]
    [InlineData(ItemDropTypeSimple.Weapon, ItemDropType.Weapon)]
    [InlineData((ItemDropTypeSimple)4, ItemDropType.Item)]
    [InlineData((ItemDropTypeSimple)(-1), ItemDropType.Item)]
    public void SimpleItemKindsMapToItemKindsWithItemAsFallback(ItemDropTypeSimple simple, ItemDropType expected)
    {
        Assert.Equal(expected, EnumConverter.ConvertFromSimple(simple));
    }
}
