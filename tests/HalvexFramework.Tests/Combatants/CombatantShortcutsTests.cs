/*
 * Checks the shortcut lists a combatant carries, from their defaults to their save form. Hero
 * starts a project with the given settings and then makes the combatant, so the lists are built
 * under those settings, and ThreeLists supplies the layout shared by the tests. The tests then
 * change what the hero owns, its class or its list index, and read the slots again to see what
 * they answer. The expected log is kept in a field because loading a bad slot key is checked by
 * its warning.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.InventorySystem;
using static HalvexFramework.Tests.InventorySystem.ShortcutProject;

namespace HalvexFramework.Tests.Combatants;

// A combatant's lists: defaults, per class lists, the current list, renewal, the auto-add queue and the save form.
public sealed class CombatantShortcutsTests : HeadlessFixture
{
    private readonly ExpectedLog log;

    public CombatantShortcutsTests()
        : base(startEngine: false)
    {
        log = ExpectErrors();
    }

    /// <summary>
    /// Starts the project before making the hero, since new lists take their count and defaults
    /// from the settings. A second call within a test starts over with other settings.
    /// </summary>
    private static Combatant Hero(ShortcutSettingsData? settings = null, Action<CombatantSetting[]>? combatants = null)
    {
        Start(settings, combatants);
        return EquipmentProject.Hero();
    }

    /// <summary>
    /// Puts Defend in slot 0 of list 0 and Escape in slot 1 of list 2, leaving list 1 without
    /// defaults. The auto-add rules lead to slot 2 of list 0 and slot 0 of list 1, both free of
    /// defaults.
    /// </summary>
    private static ShortcutSettingsData ThreeLists(bool keep = true) => new()
    {
        shortcutListCount = 3,
        keepUnavailableShortcuts = keep,
        defaultShortcut = [Assign(ShortcutType.Defend, 0), Assign(ShortcutType.Escape, 1, list: 2)],
        autoAddShortcuts = [Rule(2, 5), Rule(0, 3, list: 1)],
    };

    [Fact]
    public void NewListsTakeTheDefaultsAndABelowZeroCountMakesNone()
    {
        CombatantShortcuts shortcuts = Hero(ThreeLists()).Shortcuts;

        Assert.Equal(3, shortcuts.ListCount);
        Assert.Same(shortcuts.DefendShortcut, shortcuts.GetList(0)![0]);
        Assert.Same(shortcuts.EscapeShortcut, shortcuts.GetList(2)![1]);
        Assert.Null(shortcuts.GetList(1)![0]);

        CombatantShortcuts none = Hero(new ShortcutSettingsData { shortcutListCount = -2, defaultShortcut = [Assign(ShortcutType.Defend, 0)] }).Shortcuts;
        Assert.Equal(0, none.ListCount);
        Assert.Null(none.Current);
    }

    [Fact]
    public void TheCurrentListClampsOnSetAndWrapsOnceOnChange()
    {
        CombatantShortcuts shortcuts = Hero(ThreeLists()).Shortcuts;

        shortcuts.SetList(-2);
        Assert.Equal(0, shortcuts.ListIndex);
        shortcuts.SetList(99);
        Assert.Equal(2, shortcuts.ListIndex);
        // An index outside 0 to 2 answers the current list, which is list 2 here, both for -1 and
        // for 7.
        Assert.Same(shortcuts.GetList(2), shortcuts.GetList(-1));
        Assert.Same(shortcuts.Current, shortcuts.GetList(7));
        // A step past the end lands on the first list and is not reduced by the count: 2 + 5 = 7
        // gives 0, where a remainder by 3 would give 1.
        shortcuts.ChangeList(5, true);
        Assert.Equal(0, shortcuts.ListIndex);
        shortcuts.ChangeList(-1, true);
        Assert.Equal(2, shortcuts.ListIndex);
        // Without wrapping the index is clamped, so 2 + 4 stays at 2.
        shortcuts.ChangeList(4, false);
        Assert.Equal(2, shortcuts.ListIndex);
    }

    [Fact]
    public void ClassListsAreKeptPerClassAndComeBackOnTheWayBack()
    {
        Combatant hero = Hero(ThreeLists(), list =>
        {
            list[0].useClassShortcuts = true;
        });
        CombatantShortcutList fighterFirst = hero.Shortcuts.GetList(0)!;
        // Marks the first class's list in a slot without a default, so that a shared or rebuilt
        // list would show.
        fighterFirst[7] = hero.Shortcuts.NoneShortcut;
        // The index is set before the class changes so that the last check can tell that neither
        // of them resets it.
        hero.Shortcuts.SetList(2);

        hero.Class.Change(1, false, false, false, false, false, false, false, false);
        CombatantShortcutList sageFirst = hero.Shortcuts.GetList(0)!;
        Assert.NotSame(fighterFirst, sageFirst);
        Assert.Null(sageFirst[7]);
        // Lists made for a new class begin with the defaults again, not with the slots of the
        // class before.
        Assert.Same(hero.Shortcuts.DefendShortcut, sageFirst[0]);

        hero.Class.Change(0, false, false, false, false, false, false, false, false);
        Assert.Same(fighterFirst, hero.Shortcuts.GetList(0));
        Assert.Same(hero.Shortcuts.NoneShortcut, fighterFirst[7]);
        Assert.Equal(2, hero.Shortcuts.ListIndex);
    }

    [Fact]
    public void SlotsRenewToWhatTheCombatantOwnsNow()
    {
        Combatant hero = Hero(ThreeLists());
        CombatantShortcutList list = hero.Shortcuts.GetList(1)!;
        hero.Inventory.Add(new ItemShortcut(Potion, 1), false, false, false);
        hero.Inventory.AddMoney(Gold, 10, false, false);
        hero.Abilities.Learn(Fire, 2, false, false);
        // The slots get fresh shortcuts, not the hero's own, so the checks below show that reading
        // a slot looks up what is owned.
        list[0] = new ItemShortcut(Potion, 1);
        list[1] = new MoneyShortcut(Gold, 1);
        list[2] = new AbilityShortcut(Fire, 1, AbilityActionType.Ability);

        Assert.Same(hero.Inventory.GetItem(Potion), list[0]);
        IShortcut money = list[1]!;
        Assert.Equal(10, money.Quantity);
        // The slot was assigned a quantity of 1 but follows the purse: 10 at first, then 10 + 5 =
        // 15 when read again.
        hero.Inventory.AddMoney(Gold, 5, false, false);
        Assert.Equal(15, list[1]!.Quantity);
        Assert.Same(hero.Abilities.Get(new AbilityShortcut(Fire, 1, AbilityActionType.Ability)), list[2]);

        hero.Inventory.Remove(hero.Inventory.GetItem(Potion), false, false);
        hero.Abilities.Forget(Fire, false, false);
        // Asked before the slot is read again, so HasShortcut has to notice by itself that the
        // potion is gone.
        Assert.False(list.HasShortcut(0));
        Assert.Null(list[0]);
        Assert.Null(list[2]);
        Assert.Null(list[9]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUpdateKeepsOrDropsAUsedUpStackAsTheSettingsSay(bool keep)
    {
        Combatant hero = Hero(ThreeLists(keep));
        CombatantShortcutList list = hero.Shortcuts.GetList(1)!;
        var potion = new ItemShortcut(Potion, 1);
        hero.Inventory.Add(potion, false, false, false);
        list[3] = hero.Inventory.GetItem(Potion);

        hero.Inventory.Remove(hero.Inventory.GetItem(Potion), false, false);
        hero.Shortcuts.UpdateShortcuts();

        // Reading the slot would not tell the two cases apart, since it answers null for a missing
        // item even when unavailable ones are kept. The save form, keyed by slot number, shows
        // whether the assignment is still there.
        Assert.Equal(keep, list.SaveGame().GetFile("3") != null);
    }

    [Fact]
    public void TheQueuePlacesOneSlotPerTickIntoEveryListThatTakesItAndThenEmpties()
    {
        Combatant hero = Hero(ThreeLists());
        // No AutoAdd call is made for the ability; learning it is enough for the ticks below to
        // place it.
        hero.Abilities.Learn(Fire, 1, false, false);
        AbilityShortcut fire = hero.Abilities.Get(new AbilityShortcut(Fire, 1, AbilityActionType.Ability))!;

        hero.Shortcuts.CheckAutoAdd();
        Assert.Same(fire, hero.Shortcuts.GetList(0)![2]);
        // One tick fills one slot, so list 1 has to wait for the second tick.
        Assert.Null(hero.Shortcuts.GetList(1)![0]);

        hero.Shortcuts.CheckAutoAdd();
        Assert.Same(fire, hero.Shortcuts.GetList(1)![0]);

        hero.Shortcuts.CheckAutoAdd();
        hero.Shortcuts.AutoAdd(new ItemShortcut(Feather, 1));
        hero.Shortcuts.CheckAutoAdd();
        // Slot 3 is the one after the ability's slot in list 0, and it is still empty once the
        // Feather has had its tick.
        Assert.Null(hero.Shortcuts.GetList(0)![3]);
    }

    [Fact]
    public void TheSaveFormRoundTripsWithClassListsAndReadsTheOlderSingleList()
    {
        Combatant hero = Hero(ThreeLists(), list => list[0].useClassShortcuts = true);
        // One slot is changed under each class, so the save must hold the lists of the class in
        // use and those of the other.
        hero.Shortcuts.GetList(1)![4] = hero.Shortcuts.NoneShortcut;
        hero.Class.Change(1, false, false, false, false, false, false, false, false);
        hero.Shortcuts.GetList(2)![6] = hero.Shortcuts.DefendShortcut;
        DataObject saved = hero.Shortcuts.SaveGame();

        // Made without starting the project again, so the class setting stays in force for the
        // hero that loads.
        Combatant other = EquipmentProject.Hero();
        other.Class.Change(1, false, false, false, false, false, false, false, false);
        other.Shortcuts.LoadGame(saved);
        Assert.IsType<DefendShortcut>(other.Shortcuts.GetList(2)![6]);
        other.Class.Change(0, false, false, false, false, false, false, false, false);
        Assert.IsType<NoneShortcut>(other.Shortcuts.GetList(1)![4]);

        // The older form has one object of slots directly under "shortcuts", and it is read into
        // list 0.
        var older = new DataObject();
        var single = new DataObject();
        single.Set("5", new DefendShortcut().SaveGame());
        single.Set("x", new EscapeShortcut().SaveGame());
        older.Set("shortcuts", single);
        Combatant third = EquipmentProject.Hero();
        third.Shortcuts.LoadGame(older);
        Assert.IsType<DefendShortcut>(third.Shortcuts.GetList(0)![5]);
        // Loading replaces the defaults: Defend stood in slot 0 before, and the save names only
        // slot 5. The key "x" is no slot number and costs one warning, not the load.
        Assert.Null(third.Shortcuts.GetList(0)![0]);
        Assert.Single(log.Warnings, w => w.Contains("\"x\"", StringComparison.Ordinal));
    }
}
