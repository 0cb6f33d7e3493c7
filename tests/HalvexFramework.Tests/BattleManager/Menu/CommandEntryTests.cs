/*
 * Checks single kinds of menu command: changing members, ending the turn, grid commands, class
 * abilities and shortcut slots. BeginMenu prepares the battle; after that a test either opens the
 * menu and accepts entries by index, or skips the GUI and calls GetMenu, AddToMenu or Selected
 * itself. Shortcut tests put a shortcut into a slot first, because the kind of entry follows from
 * what the slot holds. The preview tests share the tooltip's ForcedPreview, so the order in which
 * entries are selected matters there.
 */
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.BattleManager.Actions;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.BattleManager.Menu;

public sealed class CommandEntryTests : BattleMenuProject
{
    private static LanguageInfo[] Button(string name) => [new LanguageInfo(name)];

    /// <summary>
    /// Adds a fighter to the active group and takes it out of the battle again, which makes it a
    /// member available for a swap. It needs the running game, so call it after BeginMenu.
    /// </summary>
    private Fighter Reserve(string name)
    {
        Fighter reserve = Fighter(name, Halvex.Game.ActiveGroup, 4);
        Halvex.Game.ActiveGroup.LeaveBattle(reserve, false);
        return reserve;
    }

    [Fact]
    public void TheChangeMemberListHoldsTheReserveOnlyWithTheDeadInactiveAndASwapIsAdded()
    {
        // The menu is cut down to one command, so index 0 is the Change button in the first Accept
        // and the first reserve member, Cato, in the second.
        BeginMenu(m => m.item = [Command(new ChangeMemberBattleMenuItem { button = Button("Change") }, BMItemType.ChangeMember)]);
        Fighter cato = Reserve("Cato");
        Fighter dag = Reserve("Dag");
        dag.Status.DeathState = CombatantDeathState.Dead;
        Open();
        Assert.True(Menu.Items![0].content!.Active);

        Accept(0);

        Assert.Equal(BattleMenuMode.ChangeMember, Menu.Mode);
        // Aria and Bren are fighting and must not be listed. Dag is dead and still appears, but as
        // an inactive entry.
        Assert.Equal([cato, dag], Menu.Items!.OfType<ChangeMemberBMItem>().Select(e => e.Combatant));
        Assert.Equal([true, false], Menu.Items!.OfType<ChangeMemberBMItem>().Select(e => e.content!.Active));
        Accept(0);
        ChangeMemberAction swap = Assert.IsType<ChangeMemberAction>(Assert.Single(Battle.Actions.Queued.Concat(Battle.Actions.Active), a => a.User == Aria));
        Assert.Same(cato, swap.newUser);
    }

    [Fact]
    public void WithoutAReserveTheChangeButtonIsInactive()
    {
        // No reserve is created, so there is nobody to swap with and the button has to be
        // inactive.
        BeginMenu(m => m.item = [Command(new ChangeMemberBattleMenuItem(), BMItemType.ChangeMember)]);
        Open();

        Assert.False(Menu.Items![0].content!.Active);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SelectingAChangeEntryForcesItsCostPreviewOrTakesAnEarlierOneAway(bool costPreview)
    {
        BeginMenu(m => m.item = [Command(new ChangeMemberBattleMenuItem(), BMItemType.ChangeMember)]);
        Halvex.GUI.Settings.preview.changeMemberActionCost = costPreview;
        Halvex.GUI.Settings.preview.defendActionCost = true;
        // Selecting Defend first puts a preview in place, so the row with costPreview false shows
        // that the change entry clears it and doesn't merely add none. The row with true must end
        // with a preview.
        new BaseBMItem(new ChoiceContent(), BMItemType.Defend).Selected(Aria);
        PreviewSelection? defend = Halvex.GUI.Tooltip.ForcedPreview;
        Assert.NotNull(defend);

        // The entry gets null for its combatant; it is only selected here, never accepted.
        new ChangeMemberBMItem(new ChoiceContent(), null).Selected(Aria);

        PreviewSelection? after = Halvex.GUI.Tooltip.ForcedPreview;
        Assert.Equal(costPreview, after != null);
    }

    [Fact]
    public void AnEndEntryWithItsPreviewOffLeavesAnEarlierPreview()
    {
        BeginMenu();
        Halvex.GUI.Settings.preview.defendActionCost = true;
        new BaseBMItem(new ChoiceContent(), BMItemType.Defend).Selected(Aria);
        PreviewSelection? defend = Halvex.GUI.Tooltip.ForcedPreview;

        // In contrast to a change entry with its preview off, End doesn't clear: the very same
        // preview object has to remain.
        new BaseBMItem(new ChoiceContent(), BMItemType.End).Selected(Aria);

        Assert.Same(defend, Halvex.GUI.Tooltip.ForcedPreview);
    }

    [Fact]
    public void GridKindsAndAMissingClassAbilityAddNothingYetASlotHoldingAGridCommandDoes()
    {
        BeginMenu();
        // The first place of this list gets a grid command, and the slot command below, which
        // names no index, has to find it there.
        Aria.Shortcuts.GetList(-1)![0] = new GridMoveShortcut(new HalvexFramework.Grid.GridMoveSettings());
        var menu = new BattleMenu
        {
            item =
            [
                Command(new GridMoveBattleMenuItem(), BMItemType.GridMove),
                Command(new GridOrientationBattleMenuItem(), BMItemType.GridOrientation),
                Command(new GridExamineBattleMenuItem(), BMItemType.GridExamine),
                Command(new ClassAbilityBattleMenuItem(), BMItemType.ClassAbility),
                Command(new ShortcutSlotBattleMenuItem { useShortcutInfo = false }, BMItemType.ShortcutSlot),
            ],
        };

        // Five commands go in and one entry comes out. It bears the type of the shortcut in the
        // slot, GridMove, and not ShortcutSlot.
        BMItem entry = Assert.Single(menu.GetMenu(Aria));

        Assert.Equal(BMItemType.GridMove, Assert.IsType<BaseBMItem>(entry).type);
    }

    /// <summary>
    /// The third value is null for abilities and items, as their entries have classes of their own.
    /// The remaining kinds share BaseBMItem and can be told apart only by type; an empty shortcut
    /// counts as End.
    /// </summary>
    public static TheoryData<string, Type, BMItemType?> SlotContents => new()
    {
        { "ability", typeof(AbilityBMItem), null },
        { "item", typeof(ItemBMItem), null },
        { "defend", typeof(BaseBMItem), BMItemType.Defend },
        { "escape", typeof(BaseBMItem), BMItemType.Escape },
        { "none", typeof(BaseBMItem), BMItemType.End },
        { "examine", typeof(BaseBMItem), BMItemType.GridExamine },
        { "orientation", typeof(BaseBMItem), BMItemType.GridOrientation },
    };

    [Theory]
    [MemberData(nameof(SlotContents))]
    public void ASlotsShortcutGivesTheEntryOfItsClass(string kind, Type entryType, BMItemType? type)
    {
        BeginMenu();
        IShortcut shortcut = kind switch
        {
            "ability" => Aria.Abilities.Get(Sweep)!,
            "item" => Aria.Inventory.GetItem(Potion)!,
            "defend" => new DefendShortcut(),
            "escape" => new EscapeShortcut(),
            "none" => new NoneShortcut(),
            "examine" => new GridExamineShortcut(),
            _ => new GridOrientationShortcut(false),
        };
        // Place 2 here has to match the index = 2 of the slot below, or the command would look at
        // a different place.
        Aria.Shortcuts.GetList(-1)![2] = shortcut;
        // useShortcutInfo is off, so the text has to come from the button, "Slot", whatever the
        // shortcut is.
        var kindSettings = new ShortcutSlotBattleMenuItem { slot = { index = 2 }, useShortcutInfo = false, button = Button("Slot") };

        var list = new List<BMItem>();
        kindSettings.AddToMenu(ref list, Aria, Menu.Settings, Command(kindSettings, BMItemType.ShortcutSlot));

        BMItem entry = Assert.Single(list);
        Assert.IsType(entryType, entry);
        Assert.Equal("Slot", entry.content!.Content.text);
        // Rows without a type must skip this step, because the cast to BaseBMItem is meant for the
        // rows that name one.
        if (type != null)
        {
            Assert.Equal(type, ((BaseBMItem)entry).type);
        }
    }

    [Fact]
    public void AGroupSlotFilledByAnotherMemberAddsNothingForTheOwner()
    {
        BeginMenu();
        var slot = new ShortcutSlot { isGroupShortcut = true, index = 1 };
        // The group slot is shared, but Bren is the one who fills it, so the command yields an
        // entry for Bren and none for Aria.
        slot.SetShortcut(bren, new DefendShortcut());
        var kind = new ShortcutSlotBattleMenuItem { slot = slot };
        var list = new List<BMItem>();

        // Both calls use the same list: it is still empty after Aria's call, so the single entry
        // at the end can only come from Bren's.
        kind.AddToMenu(ref list, Aria, Menu.Settings, Command(kind, BMItemType.ShortcutSlot));
        Assert.Empty(list);
        kind.AddToMenu(ref list, bren, Menu.Settings, Command(kind, BMItemType.ShortcutSlot));
        Assert.Single(list);
    }
}
