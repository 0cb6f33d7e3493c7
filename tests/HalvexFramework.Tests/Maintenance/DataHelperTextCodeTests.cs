/*
 * Checks how codes such as #item.name3# inside texts are renumbered when the entry they point to
 * is removed or changes places. Each test passes a text by reference to RemoveFromString,
 * RemoveFromString2 or SwapInString and compares the rewritten text. The first and the last start
 * the framework beforehand, because list sizes come from the static Halvex lists; the middle one
 * passes its stems and limit directly.
 */
using HalvexFramework.Maintenance;
using static HalvexFramework.Tests.Maintenance.TestData;

namespace HalvexFramework.Tests.Maintenance;

public class DataHelperTextCodeTests
{
    /// <summary>
    /// With item 3 removed and five left, name3 falls to 0, icon4 and desc5 drop by one, and name2
    /// stays. With item 0 removed, inventory5 becomes 4 but inventory6 stays, since the six former
    /// items had ids 0 to 5. Faction sympathy codes carry two ids and both follow: isympathy1#2
    /// becomes isympathy0#1. Removing a research tree also renumbers the tree id in researchitem
    /// codes, even in a text with no researchtree code.
    /// </summary>
    [Theory]
    [InlineData(HalvexDataType.Item, 3, 5,
        "#item.name3# #item.icon4# #item.desc5# #item.name2# #itemtype.name3#",
        "#item.name0# #item.icon3# #item.desc4# #item.name2# #itemtype.name3#")]
    [InlineData(HalvexDataType.Item, 3, 5, "#itemtype.name3# #weapon.name4#", "#itemtype.name3# #weapon.name4#")]
    [InlineData(HalvexDataType.Item, 0, 5, "#item.name0# #item.name1# #item.inventory5# #item.inventory6#", "#item.name0# #item.name0# #item.inventory4# #item.inventory6#")]
    [InlineData(HalvexDataType.Faction, 1, 2,
        "#faction.sympathy0#1# #faction.sympathy2#0# #faction.name2# #faction.isympathy1#2#",
        "#faction.sympathy0#0# #faction.sympathy1#0# #faction.name1# #faction.isympathy0#1#")]
    [InlineData(HalvexDataType.LogText, 1, 3, "#logtext2# #log.name2#", "#logtext1# #log.name2#")]
    [InlineData(HalvexDataType.ResearchTree, 1, 3, "#researchitem.name2#0# #researchtree.type1#", "#researchitem.name1#0# #researchtree.type0#")]
    [InlineData(HalvexDataType.ResearchTree, 1, 3, "only items: #researchitem.icon2#4#", "only items: #researchitem.icon1#4#")]
    [InlineData(HalvexDataType.Formula, 1, 3, "#formula.name2#", "#formula.name2#")]
    public void RemovingAnEntryRenumbersTheCodesOfItsKind(HalvexDataType type, int index, int countAfter, string text, string expected)
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        Start();
        // GetList is asked on the started framework, and the second Start sizes the list to the
        // count after the removal. A kind without a list runs on the empty project.
        if (Halvex.GetList(type) != null)
        {
            Start((type, countAfter));
        }

        DataHelper.RemoveFromString(ref text, type, index, -1);

        Assert.Equal(expected, text);
    }

    [Fact]
    public void RemovingASubAttributeRenumbersTheCodesWithinItsAttribute()
    {
        string text = "#atkattr.subname4#1# #atkattr.subdesc4#3# #atkattr.subname5#2# #atkattr.name4#";
        // A stem ends with the # that opens the sub id, so sub 1 becomes 0 and sub 3 becomes 2
        // behind these stems. Codes of attribute 5 and the plain name4 match no stem and stay.
        string[] stems = ["#atkattr.subname4#", "#atkattr.subdesc4#", "#atkattr.subicon4#"];

        DataHelper.RemoveFromString2(ref text, stems, 1, 3);

        Assert.Equal("#atkattr.subname4#0# #atkattr.subdesc4#2# #atkattr.subname5#2# #atkattr.name4#", text);
    }

    /// <summary>
    /// The rows usually hold both partners, since replacing 2 by 3 and then 3 by 2 would make the
    /// codes equal. An index2 of -1 swaps the entry's own id, also inside researchitem codes; with
    /// index2 0 the sub ids 0 and 1 trade places and the entry's id stays. A literal #TMP# in the
    /// text has to survive the exchange.
    /// </summary>
    [Theory]
    [InlineData(HalvexDataType.Item, 2, -1, true, "#item.name2# and #item.name3#", "#item.name3# and #item.name2#")]
    [InlineData(HalvexDataType.Item, 3, -1, false, "#item.inventory2# #item.name3# #item.name4#", "#item.inventory3# #item.name2# #item.name4#")]
    [InlineData(HalvexDataType.AttackAttributes, 4, 0, true,
        "#atkattr.subicon4#0# #atkattr.subicon4#1# #atkattr.name4#", "#atkattr.subicon4#1# #atkattr.subicon4#0# #atkattr.name4#")]
    [InlineData(HalvexDataType.Faction, 0, -1, true, "#faction.sympathy0#1# #faction.name1#", "#faction.sympathy1#0# #faction.name0#")]
    [InlineData(HalvexDataType.ResearchTree, 2, -1, true,
        "#researchtree.name2# #researchtree.name3# #researchitem.name2#0#", "#researchtree.name3# #researchtree.name2# #researchitem.name3#0#")]
    [InlineData(HalvexDataType.ResearchTree, 2, 0, true, "#researchitem.desc2#0# #researchitem.desc2#1# #researchtree.name2#",
        "#researchitem.desc2#1# #researchitem.desc2#0# #researchtree.name2#")]
    [InlineData(HalvexDataType.Item, 2, -1, true, "#TMP# stays, #item.name2# moves", "#TMP# stays, #item.name3# moves")]
    [InlineData(HalvexDataType.Currency, 0, -1, true, "#currency.rate0# per #currency.rate1#", "#currency.rate1# per #currency.rate0#")]
    public void MovingAnEntryExchangesTheCodesOfItAndItsNeighbour(
        HalvexDataType type, int index, int index2, bool down, string text, string expected)
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        // The Faction row needs two factions: its sympathy code names both, and the move turns 0#1
        // into 1#0.
        Start((HalvexDataType.Faction, 2));

        DataHelper.SwapInString(ref text, type, down, index, index2);

        Assert.Equal(expected, text);
    }
}
