/*
 * Checks two things about shortcut slots: which content an auto slot rule accepts, adds and
 * arranges, and how a single assignment puts content into a slot and recognises it later. Each
 * test that needs project data starts the project first, directly or through Hero, and only then
 * builds its shortcuts. Tests with a combatant work on list 0 of its shortcuts and write slots
 * directly to set up a case. They then run the rule or assignment and read the same list back,
 * mostly by reference, to tell the hero's own content from a copy.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using static HalvexFramework.Tests.InventorySystem.ShortcutProject;

namespace HalvexFramework.Tests.InventorySystem;

// Slot rules (acceptance, auto add, auto arrange) and slot assignments (assign and check per kind).
public sealed class ShortcutSlotTests : HeadlessFixture
{
    /// <summary>
    /// Read only by the grid move test, which counts the warnings in it.
    /// </summary>
    private readonly ExpectedLog log;

    public ShortcutSlotTests()
        : base(startEngine: false)
    {
        log = ExpectErrors();
    }

    /// <summary>
    /// Starts the project with the given settings before it makes the combatant, so a test that
    /// calls this needs no Start of its own.
    /// </summary>
    private static Combatant Hero(ShortcutSettingsData? settings = null)
    {
        Start(settings);
        return EquipmentProject.Hero();
    }

    public static TheoryData<string, bool> Acceptance => new()
    {
        { "active ability", true },
        { "passive ability", false },
        { "useable item", true },
        { "item useable nowhere", false },
        { "weapon", false },
        { "money", false },
        { "command", false },
    };

    /// <summary>
    /// Turns a case name into content. A name without an arm of its own, such as "command", ends up
    /// as the defend command, so a mistyped name would test that command instead of failing.
    /// </summary>
    private static IShortcut Content(string kind) => kind switch
    {
        "active ability" => new AbilityShortcut(Fire, 1, AbilityActionType.Ability),
        "passive ability" => new AbilityShortcut(Guard, 1, AbilityActionType.Ability),
        "useable item" => new ItemShortcut(Potion, 1),
        "item useable nowhere" => new ItemShortcut(Feather, 1),
        "weapon" => new EquipShortcut(EquipSet.Weapon, EquipmentProject.Sword, 1, 1),
        "money" => new MoneyShortcut(Gold, 5),
        _ => new DefendShortcut(),
    };

    /// <summary>
    /// With no flag changed, only two of the seven kinds pass. The next test opens the rule for
    /// four of the others.
    /// </summary>
    [Theory]
    [MemberData(nameof(Acceptance))]
    public void AFreshRuleTakesActiveAbilitiesAndUseableItemsOnly(string kind, bool accepted)
    {
        Start();

        Assert.Equal(accepted, new AutoShortcutSlots().CheckShortcut(Content(kind)));
    }

    /// <summary>
    /// Each flag admits one rejected kind, while a type limit with an empty list admits nothing of
    /// the kind it limits.
    /// </summary>
    [Fact]
    public void TheFlagsOpenTheRuleAndAnItemTypeLimitWithoutListShutsItemsOut()
    {
        Start();
        var open = new AutoShortcutSlots { usePassiveAbilities = true, useUnuseableItems = true, useWeapons = true, useCurrency = true };
        var limited = new AutoShortcutSlots { limitItemType = true, useCurrency = true };

        Assert.All(["passive ability", "item useable nowhere", "weapon", "money"], kind => Assert.True(open.CheckShortcut(Content(kind))));
        Assert.False(open.CheckShortcut(null));
        Assert.False(limited.CheckShortcut(Content("useable item")));
        // Money is shut out as well although useCurrency is on, so the item type limit outranks
        // that flag. Abilities are untouched by it.
        Assert.False(limited.CheckShortcut(Content("money")));
        Assert.True(limited.CheckShortcut(Content("active ability")));
        Assert.False(new AutoShortcutSlots { limitAbilityType = true }.CheckShortcut(Content("active ability")));
        // Listing type 0 lets Fire through again, so the refusal above came from the empty list.
        Assert.True(new AutoShortcutSlots { limitAbilityType = true, abilityType = [0] }.CheckShortcut(Content("active ability")));
    }

    /// <summary>
    /// The range 2 to 4 includes both ends. With 2 and 3 taken the search upwards ends at 4;
    /// inverse starts at 4, finds 4 and 3 taken and ends at 2. An expected -1 means that no slot
    /// was free.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 2, 3 }, 4)]
    [InlineData(true, new[] { 3, 4 }, 2)]
    [InlineData(false, new[] { 2, 3, 4 }, -1)]
    public void AutoAddTakesTheFirstEmptySlotOfTheRangeInItsOrder(bool inverse, int[] taken, int expected)
    {
        Combatant hero = Hero();
        CombatantShortcutList list = hero.Shortcuts.GetList(0)!;
        foreach (int slot in taken)
        {
            // The same defend command may sit in several slots; here it only has to make them
            // non-empty.
            list[slot] = hero.Shortcuts.DefendShortcut;
        }
        // Get returns the hero's own learned shortcut, which the reference check below relies on.
        // If learning fails, the throw stops the test before it can blame AutoAdd.
        AbilityShortcut fire = hero.Abilities.Learn(Fire, 1, false, false) ? hero.Abilities.Get(new AbilityShortcut(Fire, 1, AbilityActionType.Ability))! : throw new InvalidOperationException();

        bool placed = Rule(2, 4, inverse: inverse).AutoAdd(hero, fire);

        Assert.Equal(expected != -1, placed);
        if (placed)
        {
            Assert.Same(fire, list[expected]);
        }
    }

    [Fact]
    public void AutoAddRefusesAnInvertedRangeAndContentWhoseIDTheListHolds()
    {
        Combatant hero = Hero();
        hero.Inventory.Add(new ItemShortcut(Potion, 2), false, false, false);
        CombatantShortcutList list = hero.Shortcuts.GetList(0)!;
        // Slot 0 lies outside the range 1 to 3, and the shortcut added below is another object
        // with the same ID. The refusal thus shows that the whole list is searched, by ID and not
        // by reference.
        list[0] = new ItemShortcut(Potion, 1);

        Assert.False(Rule(1, 3).AutoAdd(hero, new ItemShortcut(Potion, 1)));
        Assert.False(Rule(3, 1).AutoAdd(hero, new ItemShortcut(Potion, 1)));
        Assert.Null(list[1]);
    }

    /// <summary>
    /// X is the defend command, which the rule rejects, so it keeps slot 2 in both cases. A and B
    /// move up to slots 0 and 1 around it; in inverse order A goes from slot 0 to slot 3, the last
    /// of the range.
    /// </summary>
    [Theory]
    [InlineData(false, "_A X B", "A B X _")]
    [InlineData(true, "A _ X _", "_ _ X A")]
    public void AutoArrangeGathersAcceptedContentAndLeavesRejectedContentInPlace(bool inverse, string before, string after)
    {
        Combatant hero = Hero();
        hero.Inventory.Add(new ItemShortcut(Potion, 1), false, false, false);
        hero.Abilities.Learn(Fire, 1, false, false);
        var named = new Dictionary<string, IShortcut>
        {
            ["A"] = hero.Inventory.GetItem(Potion)!,
            ["B"] = hero.Abilities.Get(new AbilityShortcut(Fire, 1, AbilityActionType.Ability))!,
            ["X"] = hero.Shortcuts.DefendShortcut,
        };
        CombatantShortcutList list = hero.Shortcuts.GetList(0)!;
        // The first case is written "_A X B", so the space is put in here to get four slots. The
        // second case has no "_A" and passes unchanged.
        string[] slots = before.Replace("_A", "_ A").Split(' ');
        for (int i = 0; i < slots.Length; i++)
        {
            // "_" is no key of the dictionary, so the lookup gives null and the slot stays empty.
            list[i] = named.GetValueOrDefault(slots[i]);
        }

        Rule(0, 3, inverse: inverse).AutoArrange(hero);

        // Interfaces compare by reference here, so First throws if arranging put a copy into a
        // slot instead of the object itself.
        string result = string.Join(' ', Enumerable.Range(0, 4).Select(i => list[i] is { } s ? named.First(n => n.Value == s).Key : "_"));
        Assert.Equal(after, result);
    }

    [Fact]
    public void AssignPutsEachKindIntoItsSlotAndCheckKnowsItAgain()
    {
        Combatant hero = Hero();
        ShortcutSlotAssignment[] assignments =
        [
            Assign(ShortcutType.Item, 0, id: Potion),
            Assign(ShortcutType.Weapon, 1, id: EquipmentProject.Sword, level: 2),
            Assign(ShortcutType.Money, 2, id: Gold),
            Assign(ShortcutType.Ability, 3, id: Fire, level: 2),
            Assign(ShortcutType.Defend, 4),
            Assign(ShortcutType.Escape, 5),
            Assign(ShortcutType.None, 6),
        ];
        // The assignments above only describe content. The hero has to own it before Assign runs,
        // because the slots are to hold the hero's own stacks, as the reference check on slot 0
        // shows.
        hero.Inventory.Add(new ItemShortcut(Potion, 1), false, false, false);
        hero.Inventory.Add(new EquipShortcut(EquipSet.Weapon, EquipmentProject.Sword, 2, 1), false, false, false);
        hero.Inventory.AddMoney(Gold, 10, false, false);
        hero.Abilities.Learn(Fire, 3, false, false);

        foreach (ShortcutSlotAssignment assignment in assignments)
        {
            assignment.Assign(hero);
        }

        Assert.All(assignments, a => Assert.True(a.Check(hero), a.GetInfoText()));
        CombatantShortcutList list = hero.Shortcuts.GetList(0)!;
        Assert.Same(hero.Inventory.GetItem(Potion), list[0]);
        Assert.Same(hero.Shortcuts.DefendShortcut, list[4]);
        // The assignment names only the currency; the slot reports the 10 that the hero holds.
        Assert.Equal(10, list[2]!.Quantity);
        // The slot holds a level 2 sword. Asking for level 1 passes and asking for level 3 fails,
        // so the level is a minimum.
        Assert.True(Assign(ShortcutType.Weapon, 1, id: EquipmentProject.Sword, level: 1).Check(hero));
        Assert.False(Assign(ShortcutType.Weapon, 1, id: EquipmentProject.Sword, level: 3).Check(hero));
        Assert.False(Assign(ShortcutType.Escape, 4).Check(hero));
        // No assignment touched slot 9, so it counts as empty. The two grid types below are asked
        // about the same slot and do not match it.
        Assert.True(Assign(ShortcutType.Empty, 9).Check(hero));
        Assert.True(new ShortcutSlotAssignment { slot = new ShortcutSlot { isGroupShortcut = true, index = 3 } }.Check(hero));
        Assert.False(Assign(ShortcutType.GridOrientation, 9).Check(hero));
        Assert.False(Assign(ShortcutType.GridMove, 9).Check(hero));
        Assert.Equal("Shortcut(0) 1 == Sword %", assignments[1].GetInfoText());
        Assert.Equal("Shortcut(0) 4 == Defend", assignments[4].GetInfoText());
    }

    [Fact]
    public void AGridMoveAssignmentWithoutSettingsAssignsNothingAndWarnsOnce()
    {
        Combatant hero = Hero();
        ShortcutSlotAssignment move = Assign(ShortcutType.GridMove, 0);

        move.Assign(hero);
        // The second call on the same assignment must add no further warning, which is why the
        // check below expects a single one.
        move.Assign(hero);

        Assert.Null(hero.Shortcuts.GetList(0)![0]);
        Assert.Single(log.Warnings, w => w.Contains("gridMove", StringComparison.Ordinal));
    }

    /// <summary>
    /// Here index and listIndex lie beside the type instead of in a nested slot object. Their
    /// values differ, so a swap of the two would show.
    /// </summary>
    [Fact]
    public void AnAssignmentOfTheOlderFormReadsItsSlotFromItsOwnKeys()
    {
        var data = new DataObject();
        data.Set("type", (int)ShortcutType.Item);
        data.Set("index", 4);
        data.Set("listIndex", 1);
        var assignment = new ShortcutSlotAssignment();

        assignment.SetData(data);

        Assert.Equal((1, 4), (assignment.slot.listIndex, assignment.slot.index));
    }
}
