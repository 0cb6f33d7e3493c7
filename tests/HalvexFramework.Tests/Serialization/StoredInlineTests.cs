/*
 * Checks two ways in which nested data keeps a flat stored form. The first test writes the same
 * values through a holder that declares the fields itself and through one that nests them in a
 * StoredInline block, compares the two texts, then reads the flat data back into the nested
 * holder. The second fills a Class from flat menu keys and follows its menu IDs through a read, a
 * write and the removal of a menu.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Maintenance;
using HalvexFramework.Attributes;

namespace HalvexFramework.Tests.Serialization;

/// <summary>A record stored inline writes the text its fields wrote when the holder declared them itself.</summary>
public sealed class StoredInlineTests : HeadlessFixture
{
    public StoredInlineTests()
        : base(startEngine: false)
    {
        StartFramework();
    }

    public sealed class FlatHolder : BaseData
    {
        public int first = 1;
        public bool flag;
        public int middle;
        public string? label;
        public bool other = true;
        public int last = 9;
    }

    /// <summary>
    /// Its fields repeat FlatHolder's middle three in name, type and order; a difference in any of
    /// them would make the two texts differ.
    /// </summary>
    public sealed class Block : BaseData
    {
        public bool flag;
        public int middle;
        public string? label;
    }

    public sealed class InlineHolder : BaseData
    {
        public int first = 1;
        [StoredInline]
        public Block block = new();
        public bool other = true;
        public int last = 9;
    }

    private static string Text(IBaseData record) => record.GetData().GetXMLString("record", 0);

    [Theory]
    [InlineData(false, 0, null)]
    [InlineData(true, -4, "<a & \"b\">")]
    public void TheTextIsTheFlatOnesByteForByteAndReadsBackIntoTheBlock(bool flag, int middle, string? label)
    {
        var flat = new FlatHolder { first = 3, flag = flag, middle = middle, label = label, other = false, last = 5 };
        var inline = new InlineHolder { first = 3, block = new Block { flag = flag, middle = middle, label = label }, other = false, last = 5 };

        string text = Text(flat);
        Assert.Equal(text, Text(inline));

        // Starting from a null block shows that reading creates the block itself and does not
        // depend on the field initializer.
        var read = new InlineHolder { block = null! };
        read.SetData(flat.GetData());
        Assert.Equal((3, flag, middle, label, false, 5), (read.first, read.block.flag, read.block.middle, read.block.label, read.other, read.last));
        Assert.Equal(text, Text(read));
    }

    [Fact]
    public void TheBattleMenusOfAClassStandOnTheClassAndFollowAMenuRemoval()
    {
        var data = new DataObject();
        data.Set("ownBM", true);
        data.Set("menuID", 4);
        data.Set("usePhaseMenu", true);
        data.Set("phaseMenuID", 6);
        var written = new Class();
        written.SetData(data);

        Assert.Equal((4, true, 6), (written.menuID, written.usePhaseMenu, written.phaseMenuID));
        Assert.Equal(6, written.battleMenus.For(BattleSystemType.Phase));
        // The menus leave no node of their own in the written data; menuID is found directly on
        // the class's data instead.
        Assert.Null(written.GetData().GetFile("battleMenus"));
        int stored = 0;
        written.GetData().Get("menuID", ref stored);
        Assert.Equal(4, stored);

        // Menu 2 lies below both stored IDs, so each moves down by one to keep pointing at its
        // menu: 4 becomes 3 and 6 becomes 5.
        DataHelper.DataRemoved(written, HalvexDataType.BattleMenu, 2, -1);
        Assert.Equal((3, 5), (written.menuID, written.phaseMenuID));
    }
}
