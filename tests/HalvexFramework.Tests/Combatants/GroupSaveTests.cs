/*
 * Saves a group of five to a DataObject, turns that into XML text, parses it and loads it into
 * another group, then compares lists, order, loot, money and places. The constructor builds the
 * group that the tests change first. Text, Parse and Load form the round trip, so what is checked
 * has passed through real text and not just through objects in memory. Some tests alter the
 * DataObject between saving and loading to see how odd or missing entries are treated.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.XML;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Combatants;

public sealed class GroupSaveTests : HeadlessFixture
{
    private readonly Group group = new(1);
    private readonly Combatant[] made;

    public GroupSaveTests()
    {
        // Two abilities with three levels each and one currency, so ability 1 at level 2 and
        // currency 0 exist when the tests load them. This has to run before Member makes
        // combatants.
        Start(null, List("abilities", Named(new Ability { level = [new(), new(), new()] }, "Slash"), Named(new Ability { level = [new(), new(), new()] }, "Fire")), List("currencies", Named(new Currency(), "Gold")));
        made = [Member("Ann", 0), Member("Bo", 1), Member("Cy", 2), Member("Dee", 0), Member("Eve", 1)];
    }

    [Fact]
    public void TheSaveRoundTripsEveryListTheVisualSortingTheAbilitiesAndTheLoot()
    {
        // The steps work on Ann, Bo, Cy, Dee, Eve. Dee goes inactive, Eve takes Ann's place in
        // battle, hiding Cy leaves Eve, Ann, Bo there, and making Bo leader gives the members Bo,
        // Ann, Cy, Eve.
        group.Leave(made[3], false, false, false);
        group.ChangeBattleSort(made[4], made[0]);
        group.LockBattleMember(made[1]);
        group.HideMember(made[2]);
        group.ChangeVisualSorting(made[4], made[1]);
        group.SetLeader(made[1], false);
        group.Abilities.Learn(1, 2, false, false);
        group.Loot.Add(new MoneyShortcut(0, 25));
        string saved = Text(group.SaveGame());

        Group loaded = Load(saved, false);

        // Equal texts alone would also come out if saving left something out both times, so the
        // lists are checked one by one as well.
        Assert.Equal(saved, Text(loaded.SaveGame()));
        Assert.Equal(["Bo", "Ann", "Cy", "Eve"], Names(loaded.GetGroup()));
        Assert.Equal(["Eve", "Ann", "Bo"], Names(loaded.GetBattle()));
        Assert.Equal(["Dee"], Names(loaded.GetInactiveGroup()));
        Assert.Equal(["Bo"], Names(loaded.GetLockedBattle()));
        Assert.Equal(["Cy"], Names(loaded.GetHiddenGroup()));
        Assert.Equal(("Bo", 1), (loaded.BattleLeader!.GetName(), loaded.FactionID));
        Assert.Equal((1, 2), (loaded.Abilities.GetLearned(1)!.ID, loaded.Abilities.GetLearned(1)!.Level));
        Assert.Equal(25, Assert.IsType<MoneyShortcut>(Assert.Single(loaded.Loot)).Quantity);
        // Each loaded member must point to the new group, or later joins and leaves would act on
        // the wrong one.
        Assert.All(loaded.GetGroup(), m => Assert.Same(loaded, m.Group));
        List<Combatant> sorted = [.. loaded.GetGroup()];
        loaded.SortVisual(sorted);
        Assert.Equal(["Ann", "Eve", "Bo", "Cy"], Names(sorted));
    }

    [Fact]
    public void AVisualSortingEntryThatIsNoMemberIsSavedAsMinus1AndPositionsOutsideTheMembersOrRepeatedAreSkipped()
    {
        group.ChangeVisualSorting(0, 0);
        group.Leave(made[1], false, false, false);

        DataObject data = group.SaveGame();

        Assert.True(data.Get("visualSorting", out int[] sorting));
        // The saved numbers are positions in the member list, now Ann 0, Cy 1, Dee 2, Eve 3. Bo's
        // entry stays in the visual sorting but has no position, hence -1 in second place.
        Assert.Equal([0, -1, 1, 2, 3], sorting);
        // Of these, 3 gives Eve and 0 gives Ann. The second 3, the -1 and the 9 are skipped, and
        // so is the hidden position 4, as four members end at 3.
        data.Set("battleMembers", new[] { 3, 3, -1, 9, 0 });
        data.Set("hiddenMembers", new[] { 4 });
        Group loaded = Load(Text(data), false);
        Assert.Equal(["Eve", "Ann"], Names(loaded.GetBattle()));
        Assert.Empty(loaded.GetHiddenGroup());
        List<Combatant> sorted = [.. loaded.GetGroup()];
        loaded.SortVisual(sorted);
        Assert.Equal(["Ann", "Cy", "Dee", "Eve"], Names(sorted));
    }

    [Fact]
    public void AGroupWithoutLootWritesNoLootAndLootThatCannotBeMadeIsDropped()
    {
        DataObject data = group.SaveGame();
        Assert.Null(data.GetFileArray("loot"));
        Assert.False(Load(Text(data), false).HasLoot);

        var unknown = new DataObject();
        unknown.Set("_type", "System.IO.File");
        // The first entry names a type that is no loot and the second a currency 7 that the
        // project lacks. Both are dropped without stopping the load, and the third one still comes
        // through.
        data.Set("loot", new DataObject?[] { unknown, new MoneyShortcut(7, 3).SaveGame(), new MoneyShortcut(0, 3).SaveGame() });
        Assert.Equal([3], Load(Text(data), false).Loot.Cast<MoneyShortcut>().Select(l => l.Quantity));
    }

    [Theory]
    [InlineData("top")]
    [InlineData("sub")]
    [InlineData("none")]
    public void TheShortcutListsLoadFromTheGroupsOwnDataInOlderSavesAndFromShortcutsInNewerOnes(string where)
    {
        DataObject data = group.SaveGame();
        var list = new DataObject();
        list.Set("slot", 7);
        var lists = new DataObject();
        lists.Set("shortcutList", new DataObject?[] { list });
        if (where == "top")
        {
            data.Set("shortcutList", new DataObject?[] { list });
        }
        else if (where == "sub")
        {
            data.Set("shortcuts", lists);
        }

        Group loaded = Load(Text(data), false);

        DataObject?[]? kept = loaded.Shortcuts.SaveGame().GetFileArray("shortcutList");
        // Without any list the array may be missing or empty, and both count as zero here.
        Assert.Equal(where == "none" ? 0 : 1, kept?.Length ?? 0);
    }

    [Fact]
    public void TheSharedInventoryComesBackWithTheGroupAndAnOwnInventoryKeyOfAMemberIsDropped()
    {
        group.Inventory.AddMoney(0, 40, false, false);
        DataObject data = group.SaveGame();
        // Gives the first member an inventory entry of its own. Loading must ignore it: the member
        // goes on sharing the group's inventory, and its next save has no such entry.
        data.GetFileArray("members")![0]!.Set("inventory", new DataObject());

        Group loaded = Load(Text(data), false);

        Assert.Equal(40, loaded.Inventory.GetMoney(0));
        Assert.Same(loaded.Inventory, loaded.GetGroup()[0].Inventory);
        Assert.Null(loaded.GetGroup()[0].SaveGame().GetFile("inventory"));
    }

    [Fact]
    public void MembersComeBackToTheirSavedPlacesWhenPositionsAreLoaded()
    {
        Halvex.Combatants!.Get(0)!.prefab = new GameObject("Model");
        made[0].Object.Spawn(new Vector3(3, 0, 7), true, 60, false, Vector3.one);
        string saved = Text(group.SaveGame());

        // Both groups come from the same text, so the flag alone decides whether Ann gets an
        // object at the saved place and turn or none at all.
        Group placed = Load(saved, true);
        Group unplaced = Load(saved, false);

        Assert.Equal(new Vector3(3, 0, 7), placed.GetGroup()[0].GameObject!.transform.position);
        Assert.Equal(60, placed.GetGroup()[0].GameObject!.transform.eulerAngles.y, 3);
        Assert.Null(unplaced.GetGroup()[0].GameObject);
    }

    [Fact]
    public void TheWholeGroupLoadsInOneCallToo()
    {
        group.SetLeader(made[2], true);
        string saved = Text(group.SaveGame());
        var loaded = new Group();

        loaded.LoadGame(Parse(saved));
        // Loading null must leave the group as it is; the comparison that follows would show any
        // list it had emptied.
        loaded.LoadGame(null);

        Assert.Equal(saved, Text(loaded.SaveGame()));
    }

    private Combatant Member(string name, int definition)
    {
        Combatant combatant = Made(definition, group);
        combatant.SetName(name);
        return combatant;
    }

    /// <summary>
    /// Loading takes two steps: the constructor reads the group's data, then LoadMembers adds the
    /// members. The text is parsed for each step, so neither sees changes the other might make to
    /// the tree.
    /// </summary>
    private static Group Load(string saved, bool positions)
    {
        var loaded = new Group(Parse(saved));
        loaded.LoadMembers(Parse(saved), positions);
        return loaded;
    }

    private static string Text(DataObject data) => data.GetDataFile("group", false).GetXML();

    private static DataObject Parse(string text) => new XMLParser(text, null).Parse();

    private static string[] Names(IEnumerable<Combatant> list) => list.Select(c => c.GetName()).ToArray();
}
