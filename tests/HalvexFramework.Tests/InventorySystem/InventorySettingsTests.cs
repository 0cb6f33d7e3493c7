/*
 * Checks how the inventory settings are read and applied: add types from older flag keys, the
 * random drop offset, limits by item type or item, and the defaults. Settings under test are
 * passed to Start as key and value pairs, or changed on Halvex.InventorySettings after it. Drop
 * offsets are random, so those tests draw 50 times and check ranges instead of exact values.
 */
using Engine.Mathematics;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.InventorySystem.ItemProject;

namespace HalvexFramework.Tests.InventorySystem;

public sealed class InventorySettingsTests : HeadlessFixture
{
    public InventorySettingsTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    // older keys: "autoStack", then "autoStackItems", "autoStackWeapons", "autoStackArmors" (null: absent)
    [InlineData(true, null, null, null, true, true, true)]
    [InlineData(false, null, null, null, false, false, false)]
    [InlineData(null, true, null, null, true, true, true)]
    [InlineData(null, true, null, false, true, true, false)]
    [InlineData(null, false, true, null, false, true, true)]
    [InlineData(null, false, false, true, false, false, true)]
    public void OlderDataKeepsTheAddTypesAsFlagsReadIntoOneFlagKeyByKey(bool? autoStack, bool? items, bool? weapons, bool? armors,
        bool itemsStack, bool weaponsStack, bool armorsStack)
    {
        // Only keys with a value are added, because a missing key leaves the flag as the key
        // before it set it. With items false, weapons true and armors missing, the flag goes
        // false, then true, then stays true, so items do not stack but weapons and armors do.
        var keys = new List<(string, object)>();
        Add(keys, "autoStack", autoStack);
        Add(keys, "autoStackItems", items);
        Add(keys, "autoStackWeapons", weapons);
        Add(keys, "autoStackArmors", armors);
        Start(inventorySettings: Settings([.. keys]));
        InventorySettings settings = Halvex.InventorySettings!;

        Assert.Equal((itemsStack, weaponsStack, armorsStack),
            (settings.itemAddType == InventoryAddType.AutoStack, settings.weaponAddType == InventoryAddType.AutoStack, settings.armorAddType == InventoryAddType.AutoStack));
    }

    [Fact]
    public void TheDefaultDropOffsetMovesWithinOneUnitOnXAndYAndOneUnitOnZ()
    {
        Start();
        for (int i = 0; i < 50; i++)
        {
            // Set anew for each draw, because AddDropOffset adds to the vector it is given and the
            // offsets would otherwise pile up.
            var position = new Vector3(10, 20, 30);
            Halvex.InventorySettings!.AddDropOffset(ref position);

            Assert.InRange(position.x, 9, 11);
            Assert.InRange(position.y, 19, 21);
            Assert.Equal(31, position.z);
        }
        // Without a "type" key the inventory belongs to the group.
        Assert.Equal((true, false), (Halvex.InventorySettings!.IsGroup(), Halvex.InventorySettings.IsIndividual()));
    }

    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 1f)]
    [InlineData(2f, 0.5f)]
    public void ADropOffsetRangeInEitherOrderSpreadsBetweenItsEnds(float first, float second)
    {
        Start();
        InventorySettings settings = Halvex.InventorySettings!;
        settings.dropOffsetX = new Vector2(first, second);
        // Y gets the ends the other way round, so each row tries both orders at once.
        settings.dropOffsetY = new Vector2(second, first);
        var xs = new HashSet<float>();
        var ys = new HashSet<float>();
        for (int i = 0; i < 50; i++)
        {
            Vector3 position = Vector3.zero;
            settings.AddDropOffset(ref position);
            xs.Add(position.x);
            ys.Add(position.y);
        }

        // Assert.InRange needs the lower end first, so the ends are sorted here for the check
        // only.
        float low = Math.Min(first, second), high = Math.Max(first, second);
        Assert.All(xs.Concat(ys), v => Assert.InRange(v, low, high));
        // The range check alone would also pass if each draw returned one end, so more than one
        // distinct value is required.
        Assert.True(xs.Count > 1 && ys.Count > 1, "every draw gave the same offset");
    }

    [Fact]
    public void ALimitOfItemTypesTakesInTheirSubTypesAndItemsStandOnTheirOwn()
    {
        Start();
        var byType = new LimitItem { itemType = [Drinks] };
        var byItem = new LimitItem { item = [Stone] };

        Assert.Equal((true, true, false), (byType.ContainsType(Tonics), byType.ContainsType(Drinks), byType.ContainsType(Goods)));
        // Listing Stone as an item does not bring in its type, Goods.
        Assert.False(byItem.ContainsType(Goods));
        Assert.Equal((true, false), (byItem.Contains(Stone, Tonics), byItem.Contains(Potion, Goods)));
        // A matching type is enough: Stone is not listed, but it is asked about with Tonics, which
        // lies below Drinks.
        Assert.True(byType.Contains(Stone, Tonics));

        var older = new DataObject();
        older.Set("blockItemTypes", new[] { Goods });
        // Both lists are replaced by what the older keys hold. "blockItems" is missing from the
        // data, so the Stone listed before is gone afterwards.
        byItem.UpdateData(older, "blockItemTypes", "blockItems");
        Assert.Equal([Goods], byItem.itemType);
        Assert.Empty(byItem.item);
    }

    [Fact]
    public void ItemsWithoutAnOwnAddTypeTakeTheSettingsOne()
    {
        // Ether overrides the add type but is given no value, so it keeps its own Add, while
        // Potion follows the settings and gets AutoSplit.
        Start(items: i => i[Ether].overrideInventoryAddType = true, inventorySettings: Settings(("itemAddType", (int)InventoryAddType.AutoSplit)));

        Assert.Equal((InventoryAddType.AutoSplit, InventoryAddType.Add),
            (new ItemShortcut(Potion, 1).InventoryAddType, new ItemShortcut(Ether, 1).InventoryAddType));
        // A mask of -1 has all of its bits set.
        Assert.Equal(-1, Halvex.InventorySettings!.dropMask.value);
        Assert.Equal(Rounding.Round, Halvex.Items!.Get(Potion)!.price.rounding);
    }

    private static void Add(List<(string, object)> keys, string key, bool? value)
    {
        // Null leaves the key out instead of storing false, since the two are read differently.
        if (value is { } flag)
        {
            keys.Add((key, flag));
        }
    }
}
