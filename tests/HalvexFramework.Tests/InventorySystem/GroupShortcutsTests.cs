/*
 * Checks the shortcut lists that the members of a group share, where each filled slot holds an
 * owner and that owner's shortcut. Party starts the project with the wanted rules and puts two
 * heroes into one group; Learn gives a hero an ability that the automatic rules may then place.
 * The tests drive CheckAutoAdd, a member's tick, arranging, refreshing, leaving and saving, and
 * compare slots, owners and shortcuts by reference.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using static HalvexFramework.Tests.InventorySystem.ShortcutProject;

namespace HalvexFramework.Tests.InventorySystem;

// A group's shared lists: battle members only, the queue, arranging, refreshing, leaving and the save form.
public sealed class GroupShortcutsTests : HeadlessFixture
{
    private readonly ExpectedLog log;

    public GroupShortcutsTests()
        : base(startEngine: false)
    {
        // Captures what is logged, so that the load test can look for its warning there.
        log = ExpectErrors();
    }

    private static AutoShortcutSlots GroupRule(int start, int end, int list = 0) =>
        new() { isGroupShortcut = true, listIndex = list, startIndex = start, endIndex = end };

    // Two heroes of one group; the game makes the given number of group lists.
    private static (Group Group, Combatant First, Combatant Second) Party(ShortcutSettingsData settings, int lists = 1)
    {
        Start(settings);
        // Has to come after Start, which provides the settings, and before Hero creates the group
        // that takes its number of lists from here.
        Halvex.GameSettings!.groupShortcutListCount = lists;
        Combatant first = EquipmentProject.Hero();
        Group group = first.Group;
        Combatant second = Halvex.Combatants!.Create(0, group)!;
        second.Init(1, 1, 0, false, false, false, false);
        return (group, first, second);
    }

    private static AbilityShortcut Learn(Combatant hero, int id)
    {
        hero.Abilities.Learn(id, 1, false, false);
        // Returns the hero's own shortcut object, not the one made for the lookup, so the tests
        // can check for the same instance in a slot.
        return hero.Abilities.Get(new AbilityShortcut(id, 1, AbilityActionType.Ability))!;
    }

    [Fact]
    public void ChangingTheListJumpsToTheOtherEndWithLoopingAndStopsAtTheEndWithout()
    {
        (Group group, _, _) = Party(new ShortcutSettingsData(), lists: 3);
        GroupShortcuts shortcuts = group.Shortcuts;

        // One below list 0 is the last list, 2. From list 1 a step of -2 also falls below 0 and
        // ends there. Without looping, 0 + 5 stops at 2.
        shortcuts.ChangeList(-1, true);
        Assert.Equal(2, shortcuts.ListIndex);
        shortcuts.SetList(1);
        shortcuts.ChangeList(-2, true);
        Assert.Equal(2, shortcuts.ListIndex);
        shortcuts.SetList(0);
        shortcuts.ChangeList(5, false);
        Assert.Equal(2, shortcuts.ListIndex);
        // List 2 is the current one at this point, and an index outside the lists, below or above,
        // gives the current list.
        Assert.Same(shortcuts.GetList(2), shortcuts.GetList(-1));
        Assert.Same(shortcuts.Current, shortcuts.GetList(9));
    }

    [Fact]
    public void ANonBattleMembersEntryIsNeverPlacedWhileTheOthersAreAndTheQueueEmpties()
    {
        (Group group, Combatant first, Combatant second) = Party(new ShortcutSettingsData { autoAddShortcuts = [GroupRule(0, 3)] });
        // Leaves the battle members but stays in the group, so the ability learned next is queued
        // without being allowed into a slot.
        group.LeaveBattle(first, false);
        AbilityShortcut outside = Learn(first, Fire);
        AbilityShortcut inside = Learn(second, Fire);

        group.Shortcuts.CheckAutoAdd();
        GroupShortcutList list = group.Shortcuts.GetList(0)!;
        Assert.Same(second, list[0]!.Owner);
        Assert.Same(inside, list[0]!.Shortcut);
        Assert.Equal(1, list.Count);
        // A call that placed something leaves the queue as it is. The next call finds nothing more
        // to place and clears it, so the outside member's entry does not wait there for good.
        Assert.Equal(2, group.Shortcuts.QueueCount);

        group.Shortcuts.CheckAutoAdd();
        Assert.Equal(0, group.Shortcuts.QueueCount);
        Assert.False(list.Contains(first, outside));
    }

    [Fact]
    public void TwoGroupRulesPutOneAbilityIntoTwoListsOnTwoCallsAndTheThirdEmptiesTheQueue()
    {
        (Group group, Combatant first, _) = Party(new ShortcutSettingsData { autoAddShortcuts = [GroupRule(0, 3), GroupRule(2, 4, list: 1), Rule(0, 3)] }, lists: 2);
        // Three rules match Fire: two for group lists and one for the hero's own list. One call
        // fills one group list, so the second group rule has its turn on the next call, at slot 2
        // where its range starts.
        AbilityShortcut fire = Learn(first, Fire);

        // The member's own tick checks its own lists first, then the group's.
        first.Tick(0, 0);
        Assert.Same(fire, group.Shortcuts.GetList(0)![0]!.Shortcut);
        Assert.Null(group.Shortcuts.GetList(1)![2]);
        Assert.Same(fire, first.Shortcuts.GetList(0)![0]);
        group.Shortcuts.CheckAutoAdd();
        Assert.Same(fire, group.Shortcuts.GetList(1)![2]!.Shortcut);
        Assert.Equal(1, group.Shortcuts.QueueCount);
        group.Shortcuts.CheckAutoAdd();
        Assert.Equal(0, group.Shortcuts.QueueCount);
    }

    [Fact]
    public void SlotsAreAddressedThroughTheGroupAndArrangeMovesTheSlotObjects()
    {
        (Group group, Combatant first, Combatant second) = Party(new ShortcutSettingsData { autoArrangeShortcuts = [GroupRule(0, 3), Rule(0, 3)] });
        AbilityShortcut fire = Learn(second, Fire);
        var slot = new ShortcutSlot { isGroupShortcut = true, listIndex = 0, index = 3 };

        // The slot finds its list through the combatant's group, so what is set with the second
        // hero can be read with the first, and the owner returned is still the second.
        slot.SetShortcut(second, fire);
        Assert.Same(fire, slot.GetShortcut(first, out Combatant owner));
        Assert.Same(second, owner);
        Assert.True(slot.IsShortcut(first, fire));
        Assert.True(new ShortcutSlotAssignment { slot = slot, type = ShortcutType.Ability, abilityID = Fire }.Check(first));
        GroupShortcutSlot moved = group.Shortcuts.GetList(0)![3]!;

        // Moves the entry from slot 3 to the first free slot of the group rule, 0. The slot object
        // itself moves, owner included, and the hero's own list stays untouched by the rule for
        // own lists.
        slot.AutoArrange(first);
        GroupShortcutList list = group.Shortcuts.GetList(0)!;
        Assert.Same(moved, list[0]);
        Assert.Null(list[3]);
        Assert.Null(first.Shortcuts.GetList(0)![0]);
        // An assignment with no content set is met by a slot that holds nothing, even when its
        // list index does not exist.
        Assert.True(new ShortcutSlotAssignment { slot = new ShortcutSlot { isGroupShortcut = true, listIndex = 5, index = 9 } }.Check(first));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AUsedUpItemStaysWhileUnavailableContentIsKeptElseTheRefreshDropsIt(bool keep)
    {
        (Group group, Combatant first, _) = Party(new ShortcutSettingsData { keepUnavailableShortcuts = keep });
        first.Inventory.Add(new ItemShortcut(Potion, 1), false, false, false);
        ItemShortcut potion = first.Inventory.GetItem(Potion)!;
        GroupShortcutList list = group.Shortcuts.GetList(0)!;
        list[4] = new GroupShortcutSlot(first, potion);
        Assert.True(list.HasShortcut(4));

        first.Inventory.Remove(potion, false, false);
        // The potion is gone in both cases, so the slot counts as having no usable shortcut. With
        // keep the slot still returns the potion, otherwise null.
        Assert.False(list.HasShortcut(4));
        Assert.Equal(keep ? potion : null, list[4]!.Shortcut);
        // The slot object outlives the item until this refresh. Refreshing a member's own
        // shortcuts also refreshes the group's lists.
        first.Shortcuts.UpdateShortcuts();
        Assert.Equal(keep, list[4] != null);
    }

    [Fact]
    public void ALeavingMemberTakesItsSlotsWithIt()
    {
        (Group group, Combatant first, Combatant second) = Party(new ShortcutSettingsData());
        GroupShortcutList list = group.Shortcuts.GetList(0)!;
        list[0] = new GroupShortcutSlot(first, first.Shortcuts.DefendShortcut);
        list[1] = new GroupShortcutSlot(second, second.Shortcuts.DefendShortcut);
        list[2] = new GroupShortcutSlot(first, first.Shortcuts.EscapeShortcut);

        // The slots of the leaving member are emptied wherever they are. The other member's entry
        // keeps its place at 1 and does not move up.
        group.Leave(first, false, false, false);

        Assert.Null(list[0]);
        Assert.Null(list[2]);
        Assert.Same(second, list[1]!.Owner);
    }

    [Fact]
    public void ASaveWithOneListLoadsIntoThreeAndAStrangersSlotGoesToTheFirstMember()
    {
        (Group group, Combatant first, Combatant second) = Party(new ShortcutSettingsData());
        // With nothing in the lists, the save holds no list entries at all.
        Assert.Empty(group.Shortcuts.SaveGame().GetFileArray("shortcutList") ?? []);
        GroupShortcutList list = group.Shortcuts.GetList(0)!;
        list[0] = new GroupShortcutSlot(second, second.Shortcuts.DefendShortcut);
        list[12] = new GroupShortcutSlot(second, second.Shortcuts.NoneShortcut);
        DataObject stranger = new GroupShortcutSlot(EquipmentProject.Hero(), new EscapeShortcut()).SaveGame(group);
        // Starts at 0 so that the -1 read back must come from the data. It marks an owner who is
        // not a member of the group being saved.
        int index = 0;
        stranger.Get("combatant", ref index);
        Assert.Equal(-1, index);
        DataObject saved = group.Shortcuts.SaveGame();
        // Slots are saved under their index as text. "5" is therefore a valid slot, while "x" is
        // no number and has to be skipped with a single warning.
        saved.GetFileArray("shortcutList")![0]!.Set("5", stranger);
        saved.GetFileArray("shortcutList")![0]!.Set("x", stranger);

        // Raised before the new object is made, so that it has three lists while the save has one.
        Halvex.GameSettings!.groupShortcutListCount = 3;
        var loaded = new GroupShortcuts(group);
        loaded.LoadGame(saved);

        Assert.Equal(3, loaded.ListCount);
        GroupShortcutList first0 = loaded.GetList(0)!;
        Assert.Same(second, first0[0]!.Owner);
        Assert.IsType<DefendShortcut>(first0[0]!.Shortcut);
        Assert.IsType<NoneShortcut>(first0[12]!.Shortcut);
        Assert.Same(first, first0[5]!.Owner);
        // Slots 0, 5 and 12 are filled, so gaps are kept and the entry under "x" added nothing.
        // The lists without saved data stay empty.
        Assert.Equal(3, first0.Count);
        Assert.Equal(0, loaded.GetList(1)!.Count);
        Assert.Equal(0, loaded.GetList(2)!.Count);
        Assert.Single(log.Warnings, w => w.Contains("\"x\"", StringComparison.Ordinal));
    }
}
