/*
 * Pins how stored ids, per-entry arrays and text codes are kept in step when a list entry is
 * added, removed or moved. Many tests hand a MarkedRecord to DataAdded, DataRemoved or DataMoved
 * with a kind and an index, then read the changed fields. In removals and moves a second index of
 * -1 means the entry itself, and another value a sub-entry of it. Tests that depend on list counts
 * open a HeadlessFixture and then call Start, which sets up the static Halvex state. The later
 * ones change or notify through Halvex lists and DataHelper and check the records kept in
 * Halvex.Data.
 */
using System.Collections;
using HalvexFramework.InventorySystem;
using HalvexFramework.Maintenance;
using static HalvexFramework.Tests.Maintenance.TestData;

namespace HalvexFramework.Tests.Maintenance;

public class DataHelperTests
{
    /// <summary>
    /// Removing item 3 turns 5 into 4, sends a reference to 3 itself to 0 and leaves 2 alone.
    /// Moving item 2 down swaps it with 3, so 2 and 3 trade places and 4 stays.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 4)]
    [InlineData(false, 3, 0)]
    [InlineData(false, 2, 2)]
    [InlineData(true, 2, 3)]
    [InlineData(true, 3, 2)]
    [InlineData(true, 4, 4)]
    public void ItemIdsFollowARemovalOfItem3OrAMoveOfItem2Down(bool move, int before, int after)
    {
        // The child holds the same id, so the test fails if the walk stops at the outer record.
        MarkedRecord record = new() { item = before, child = new MarkedRecord { item = before } };

        if (move)
        {
            DataHelper.DataMoved(record, HalvexDataType.Item, true, 2, -1);
        }
        else
        {
            DataHelper.DataRemoved(record, HalvexDataType.Item, 3, -1);
        }

        Assert.Equal(after, record.item);
        Assert.Equal(after, record.child!.item);
    }

    [Fact]
    public void ChangesOfAnotherKindLeaveIdsAlone()
    {
        // The value 5 is chosen because both calls would alter it if the kind were ignored:
        // removing 3 would give 4, and moving 4 down would also give 4.
        MarkedRecord record = new() { item = 5, requiredItems = [5] };

        DataHelper.DataRemoved(record, HalvexDataType.Weapon, 3, -1);
        DataHelper.DataMoved(record, HalvexDataType.Armor, true, 4, -1);

        Assert.Equal(5, record.item);
        Assert.Equal([5], record.requiredItems);
    }

    /// <summary>
    /// Sub-attribute 1 of attribute 4 is removed. Under owner 4, id 2 becomes 1, id 1 becomes 0 by
    /// falling one lower, and 0 stays; under owner 5 the same id 2 is untouched.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 1)]
    [InlineData(4, 1, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(5, 2, 2)]
    public void ASubAttributeIdFollowsRemovalsWithinItsOwnAttribute(int owner, int before, int after)
    {
        MarkedRecord record = new() { attributeOwner = owner, subAttribute = before };

        DataHelper.DataRemoved(record, HalvexDataType.AttackAttributes, 4, 1);

        Assert.Equal(after, record.subAttribute);
    }

    [Fact]
    public void ASubAttributeIdIgnoresTheRemovalOfWholeAttributes()
    {
        // If the removal of attribute 1 were taken for a removal in the sub-attribute list, 3
        // would become 2.
        MarkedRecord record = new() { attributeOwner = 4, subAttribute = 3 };

        DataHelper.DataRemoved(record, HalvexDataType.AttackAttributes, 1, -1);

        Assert.Equal(3, record.subAttribute);
    }

    [Fact]
    public void PopupIntArraysDropTheRemovedEntryAndExchangeMovedOnes()
    {
        // Removing 3 drops both of its occurrences and turns 5 into 4. An array loses the
        // reference, whereas a single field falls back to 0. In the second record, moving 3 down
        // swaps it with 4 in place.
        MarkedRecord removed = new() { requiredItems = [1, 3, 3, 5] };
        MarkedRecord moved = new() { requiredItems = [1, 3, 4] };

        DataHelper.DataRemoved(removed, HalvexDataType.Item, 3, -1);
        DataHelper.DataMoved(moved, HalvexDataType.Item, true, 3, -1);

        Assert.Equal([1, 4], removed.requiredItems);
        Assert.Equal([1, 4, 3], moved.requiredItems);
    }

    [Fact]
    public void AnAddedEntryGrowsPerEntryArraysButNotListsOfReferences()
    {
        MarkedRecord record = new()
        {
            requiredItems = [3, 5],
            itemPerItem = [0, 2],
            chancePerItem = [0.5f],
            valuePerItem = [2f],
        };

        DataHelper.DataAdded(record, HalvexDataType.Item, -1);

        // A required-items list that gained a 0 would suddenly require the first item.
        Assert.Equal([3, 5], record.requiredItems);
        // Both int arrays are marked with the Item kind; isDataArray is what makes this one hold a
        // value per item and so grow. The new value is 0 unless the field sets defaultAddValue, as
        // chancePerItem does with 1.
        Assert.Equal([0, 2, 0], record.itemPerItem);
        Assert.Equal([0.5f, 1f], record.chancePerItem);
        Assert.Equal([2f, 0f], record.valuePerItem);
    }

    [Fact]
    public void ANewSubAttributeExtendsBonusesAndStartValuesOfItsAttributeOnly()
    {
        MarkedRecord record = new()
        {
            bonuses = [Bonus(4, 1f, 2f), Bonus(3, 1f)],
            startValues = [Start(4, 50f), Start(3, 50f)],
        };

        // The last argument here names the attribute that gained a sub-attribute. Attribute 4's
        // bonus gets a 0 and its start values a 100, while the records for attribute 3 keep their
        // length.
        DataHelper.DataAdded(record, HalvexDataType.AttackAttributes, 4);

        Assert.Equal([1f, 2f, 0f], record.bonuses[0].bonus);
        Assert.Equal([1f], record.bonuses[1].bonus);
        Assert.Equal([50f, 100f], record.startValues[0].startValue);
        Assert.Equal([50f], record.startValues[1].startValue);
    }

    [Fact]
    public void RemovingOrMovingASubAttributeChangesTheValuesAtItsPosition()
    {
        MarkedRecord removed = new() { bonuses = [Bonus(4, 1f, 2f, 3f), Bonus(5, 1f, 2f, 3f)], startValues = [Start(4, 10f, 20f)] };
        MarkedRecord moved = new() { bonuses = [Bonus(4, 1f, 2f, 3f)], startValues = [Start(4, 10f, 20f)] };

        // Position 1 under attribute 4 goes, so 1, 2, 3 becomes 1, 3. The equal bonus for
        // attribute 5 is there to show that attributeID is respected.
        DataHelper.DataRemoved(removed, HalvexDataType.AttackAttributes, 4, 1);
        // Moving position 0 down swaps it with position 1: the bonus becomes 2, 1, 3 and the start
        // values 20, 10.
        DataHelper.DataMoved(moved, HalvexDataType.AttackAttributes, true, 4, 0);
        // A position without a neighbour leaves the values as they are.
        DataHelper.DataMoved(moved, HalvexDataType.AttackAttributes, true, 4, 2);

        Assert.Equal([1f, 3f], removed.bonuses[0].bonus);
        Assert.Equal([1f, 2f, 3f], removed.bonuses[1].bonus);
        Assert.Equal([10f], removed.startValues[0].startValue);
        Assert.Equal([2f, 1f, 3f], moved.bonuses[0].bonus);
        Assert.Equal([20f, 10f], moved.startValues[0].startValue);
    }

    [Fact]
    public void AttributeSettersFollowTheirOwnAttributesSubAttributesAndTheAttributeList()
    {
        // A setter's position stands for the attribute and its field for the sub-attribute. The
        // values start as 2, 2, 0. Removing sub 1 of attribute 1 gives 2, 1, 0; moving sub 0 of
        // attribute 2 down gives 2, 1, 1; attribute 7 has no setter, so nothing happens; removing
        // attribute 0 drops the first setter and leaves 1, 1.
        MarkedRecord record = new() { setters = [new() { attribute = 2 }, new() { attribute = 2 }, new() { attribute = 0 }] };

        DataHelper.DataRemoved(record, HalvexDataType.AttackAttributes, 1, 1);
        DataHelper.DataMoved(record, HalvexDataType.AttackAttributes, true, 2, 0);
        DataHelper.DataRemoved(record, HalvexDataType.AttackAttributes, 7, 0);
        DataHelper.DataRemoved(record, HalvexDataType.AttackAttributes, 0, -1);

        Assert.Equal([1, 1], record.setters.Select(s => s.attribute));
    }

    [Fact]
    public void RemovingAnItemDropsItsGainsAndRenumbersTheRestOfThatKind()
    {
        // The id counts only together with the type: item 2 is dropped and item 5 becomes 4, while
        // weapon 2 has the same number but belongs to another list.
        MarkedRecord record = new() { gains = [Gain(ItemDropType.Item, 2), Gain(ItemDropType.Item, 5), Gain(ItemDropType.Weapon, 2)] };

        DataHelper.DataRemoved(record, HalvexDataType.Item, 2, -1);

        Assert.Equal([(ItemDropType.Item, 4), (ItemDropType.Weapon, 2)], record.gains.Select(g => (g.type, g.id)));
    }

    [Fact]
    public void MovingAnItemExchangesEachGainIdOnce()
    {
        // Items 2 and 3 are both present to catch a double change. Turning 2 into 3 and afterwards
        // every 3 into 2 would leave two gains with id 2.
        MarkedRecord record = new() { gains = [Gain(ItemDropType.Item, 2), Gain(ItemDropType.Item, 3), Gain(ItemDropType.Weapon, 2)] };

        DataHelper.DataMoved(record, HalvexDataType.Item, true, 2, -1);

        Assert.Equal([(ItemDropType.Item, 3), (ItemDropType.Item, 2), (ItemDropType.Weapon, 2)], record.gains.Select(g => (g.type, g.id)));
    }

    /// <summary>
    /// The rows are the first entry moved up, the last moved down, an index beyond the end, and -1,
    /// whose lower neighbour 0 exists although -1 itself does not.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    [InlineData(-1, true)]
    public void SwappingPastEitherEndOfAListLeavesItUnchanged(int index, bool down)
    {
        IList list = new[] { "a", "b", "c" };

        DataHelper.SwapArrayList(ref list, index, down);

        Assert.Equal(new[] { "a", "b", "c" }, list);
    }

    [Fact]
    public void PerLanguageTextsLoseTheRemovedLanguageAndKeepTheirCodesInStep()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        // Two languages are what remains after the removal, while the record still holds three
        // texts. The middle text goes, codes for language 2 become 1, and the code for the removed
        // language 1 falls to 0. The one-text record keeps its text because the field sets
        // noRemoveCount to 1.
        Start((HalvexDataType.Language, 2));
        MarkedRecord three = new() { text = ["#language.name2#", "gone", "#language.name1# and #language.name2#"], description = "#language.icon2#" };
        MarkedRecord one = new() { text = ["only"] };

        DataHelper.DataRemoved(three, HalvexDataType.Language, 1, -1);
        DataHelper.DataRemoved(one, HalvexDataType.Language, 1, -1);

        Assert.Equal(["#language.name1#", "#language.name0# and #language.name1#"], three.text);
        Assert.Equal("#language.icon1#", three.description);
        Assert.Equal(["only"], one.text);
    }

    /// <summary>
    /// With two stored values, four items pad the array with zeros, one item cuts it, and two leave
    /// it as it is. The text array follows the language count instead and is filled up to three
    /// with empty strings.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 1f, 2f, 0f, 0f })]
    [InlineData(1, new[] { 1f })]
    [InlineData(2, new[] { 1f, 2f })]
    public void OpeningTheProjectSizesPerEntryArraysToTheEntryCount(int items, float[] expected)
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        Start((HalvexDataType.Item, items), (HalvexDataType.Language, 3));
        MarkedRecord record = new() { valuePerItem = [1f, 2f], text = ["a"] };

        DataHelper.DataLoaded(record);

        Assert.Equal(expected, record.valuePerItem);
        Assert.Equal(["a", "", ""], record.text);
    }

    [Fact]
    public void ANotificationWalksEverySettingsObjectAndIsLogged()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        Start((HalvexDataType.ItemType, 3), (HalvexDataType.Item, 2));
        // Types 2 and 1 become 1 and 0 when type 1 is removed; moving type 1 up then swaps them to
        // 0 and 1.
        Halvex.Items!.data[0].itemType = 2;
        Halvex.Items.data[1].itemType = 1;

        DataHelper.Removed(HalvexDataType.ItemType, 1);
        DataHelper.Moved(HalvexDataType.ItemType, false, 1);

        Assert.Equal([0, 1], Halvex.Items.data.Select(i => i.itemType));
        Assert.Equal([new(HalvexDataType.ItemType, new(1, -1))], Halvex.Data!.removeList!);
        DataMoveInformation move = Assert.Single(Halvex.Data.moveList!).Value;
        Assert.Equal((false, 1, -1), (move.down, move.index, move.index2));
    }

    [Fact]
    public void EditingAListAnnouncesTheChangeUnderTheListsKind()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        Start((HalvexDataType.ItemType, 4), (HalvexDataType.Item, 1));
        Halvex.Items!.data[0].itemType = 3;
        // Start fills the lists through Add, which is recorded here too; emptying the record
        // leaves the one Add below to compare.
        Halvex.Data!.addList = null;

        // The item's type goes from 3 to 2 with this removal. The move that follows swaps types 0
        // and 1 and so does not touch it, and the added item starts with type 0.
        Halvex.ItemTypes!.Remove(1);
        Halvex.ItemTypes.Move(0, true);
        Halvex.Items.Add();

        Assert.Equal([2, 0], Halvex.Items.data.Select(i => i.itemType));
        Assert.Equal([new(HalvexDataType.Item, -1)], Halvex.Data.addList!);
        Assert.Equal([0, 1], Halvex.Items.data.Select(i => i.RealID));
    }

    [Fact]
    public void AddingByKindReturnsTheNewIndexInThatKindsList()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        Start((HalvexDataType.Weapon, 2), (HalvexDataType.Armor, 1));

        // The new index equals the count before the call, 2 for weapons and 1 for armor. None and
        // Locked yield -1 instead of an index.
        Assert.Equal(2, DataHelper.Add(HalvexDataType.Weapon));
        Assert.Equal(1, DataHelper.Add(HalvexDataType.Armor));
        Assert.Equal(-1, DataHelper.Add(HalvexDataType.None));
        Assert.Equal(-1, DataHelper.Add(HalvexDataType.Locked));
        Assert.Equal(3, Halvex.Weapons!.Count);
    }
}
