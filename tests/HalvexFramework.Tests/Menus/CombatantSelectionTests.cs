/*
 * Tests the boxes in which a player picks a combatant, for using or giving an item, for a plain
 * select or for a menu's user, and the related information pages and shortcut slot menu. The
 * constructor starts the framework, builds the party and makes a stub part whose callbacks write
 * to a log. A test shows a selection, picks or cancels through its box, and then checks the log,
 * the inventories or the list of picks. Most tests report the closing of a box by hand; those with
 * keys run frames instead.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.Status;
using HalvexFramework.Tests.BattleSystems;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.InventorySystem.ItemProject;
using CombatantScope = HalvexFramework.InventorySystem.CombatantScope;

namespace HalvexFramework.Tests.Menus;

/// <summary>
/// Aria, Bren and Cato fight in one party, Dax is its hidden member; Aria is the screen's user. The Potion heals one
/// ally and may switch to all of them, the Ether is thrown at enemies, the Stone is for every ally at once.
/// </summary>
public sealed class CombatantSelectionTests : HeadlessFixture
{
    /// <summary>
    /// Shared with the part. Each entry holds the callback's name and its canceled flag, so "closed
    /// False" means that a choice was taken.
    /// </summary>
    private readonly List<string> log = [];
    private readonly Combatant aria;
    private readonly Combatant bren;
    private readonly Combatant cato;
    private readonly Combatant dax;
    private readonly Part part;
    private readonly PressedKeys keys = new();

    public CombatantSelectionTests()
    {
        // Must run before the party is made, as it sets up the game that the party comes from.
        // Individual scope gives each combatant an inventory of their own, which the give tests
        // need.
        Start(items =>
        {
            items[Potion].targetSettings = new TargetSettings { targetType = TargetType.Ally, targetRangeToggle = true };
            items[Ether].targetSettings = new TargetSettings { targetType = TargetType.Enemy };
            items[Stone].targetSettings = new TargetSettings { targetType = TargetType.Ally, targetRange = TargetRange.Group };
        }, Settings(("type", (int)CombatantScope.Individual)));
        keys.Install();
        Group party = Halvex.Game.ActiveGroup;
        // The order of joining is the order in which the selections list the party.
        aria = Member(party, "Aria");
        bren = Member(party, "Bren");
        cato = Member(party, "Cato");
        dax = Member(party, "Dax");
        // Member puts everyone into the battle, so Dax is hidden afterwards.
        party.HideMember(dax);
        // The selections find the user, and through her the party, by the part's screen.
        part = new Part(log) { Screen = new MenuScreen { Combatant = aria } };
    }

    private static Combatant Member(Group party, string name)
    {
        Combatant combatant = TestCombatants.Make(party, Named(new CombatantSetting(), name));
        party.JoinBattle(combatant);
        return combatant;
    }

    /// <summary>
    /// A minimal part that reports itself as open and records the two closing callbacks. Combatant
    /// selections answer through the first, the slot menu through the second.
    /// </summary>
    private sealed class Part(List<string> log) : BaseMenuPart
    {
        public override bool IsFocused() => false;

        public override void Refresh()
        {
        }

        public override void Show(MenuScreen s)
        {
        }

        public override void ChangeCombatant(Combatant? old)
        {
        }

        public override void Close(bool closeImmediately)
        {
        }

        public override bool IsOpened => true;

        public override bool IsClosed => false;

        public override void CombatantChoiceClosed(bool canceled) => log.Add("closed " + canceled);

        public override void SubMenuClosed(bool canceled) => log.Add("sub menu closed " + canceled);
    }

    private static string Entries(CombatantSelection selection) =>
        string.Join(" ", selection.Choices.Select(c => c.Content.text + (c.Active ? "+" : "-")));

    /// <summary>
    /// Choosing and closing are separate steps. The box is kept in a local because the selection
    /// lets go of it on closing, and Closed is called directly instead of running frames.
    /// </summary>
    private static void Pick(CombatantSelection selection, int index)
    {
        GUIBox box = selection.Box!;
        selection.ChoiceSelected(index, box);
        selection.Closed(box);
    }

    /// <summary>
    /// Returns the stack inside Aria's inventory, not the shortcut passed in, so a test can watch
    /// its quantity fall. Single throws if the item is spread over several stacks.
    /// </summary>
    private ItemShortcut Held(int id, int quantity)
    {
        aria.Inventory.Add(new ItemShortcut(id, quantity), false, false, false);
        return (ItemShortcut)aria.Inventory.Items.Stacks.Single(s => s.ID == id);
    }

    [Theory]
    // Aria's own potion: everyone fights, Dax stays hidden; the back button sits where its type says.
    [InlineData(Potion, false, false, AddButtonType.None, true, "Aria+ Bren+ Cato+")]
    [InlineData(Potion, false, false, AddButtonType.First, true, "Back+ Aria+ Bren+ Cato+")]
    // Only Bren lies dead and the potion only revives: the one possible target is taken without a box.
    [InlineData(Potion, true, true, AddButtonType.None, false, "Bren+")]
    // A group target is one all-allies entry, and it never counts as the single one.
    [InlineData(Stone, false, true, AddButtonType.Last, true, "all+ Back+")]
    // A shortcut thrown at enemies opens nothing and tells nobody.
    [InlineData(Ether, false, false, AddButtonType.None, false, "")]
    public void AUseListsTheUsersPartyAsTheSelectionSays(int id, bool onlyAvailable, bool autoAcceptOne, AddButtonType back, bool opened,
        string entries)
    {
        if (onlyAvailable)
        {
            // Makes the Potion accept dead targets, so that with Bren dead he alone is available.
            Halvex.Items!.data[Potion].targetSettings.isDead = Consider.Yes;
            bren.Status.DeathState = CombatantDeathState.Dead;
        }
        Halvex.BattleTexts!.allAlliesButton = new LanguageInfoButton("all");
        var selection = new CombatantSelection { onlyAvailable = onlyAvailable, autoAcceptOne = autoAcceptOne, backButton = { type = back } };
        ItemShortcut held = Held(id, 3);

        selection.ShowUse(held, part, false);

        Assert.Equal(opened, selection.Box != null);
        Assert.Equal(entries, Entries(selection));
        // Only the automatically accepted row logs at once. An open box has no answer yet, and the
        // Ether's refusal is silent.
        Assert.Equal(opened || id == Ether ? [] : ["closed False"], log);
        // The automatic use takes one of the three potions, leaving 2; opening a box costs
        // nothing.
        Assert.Equal(opened || id == Ether ? 3 : 2, held.Quantity);
    }

    [Fact]
    public void TheBackButtonOfAGroupTargetCancelsAndTheAllAlliesEntryUsesOnEveryone()
    {
        var selection = new CombatantSelection { backButton = { type = AddButtonType.Last } };
        ItemShortcut stones = Held(Stone, 3);

        selection.ShowUse(stones, part, false);
        // The entries are "all" and then "Back", so index 1 cancels and index 0 uses the stone.
        Pick(selection, 1);
        selection.ShowUse(stones, part, false);
        Pick(selection, 0);

        Assert.Equal(["closed True", "closed False"], log);
        // The cancel spends nothing and the use on everyone spends a single stone: 3 becomes 2.
        Assert.Equal(2, stones.Quantity);
        Assert.Null(selection.Box);
    }

    [Fact]
    public void TheTargetRangeKeySwitchesBetweenOneAllyAndAllAndBack()
    {
        Halvex.BattleSettings!.targetRangeKey = 1;
        var selection = new CombatantSelection();
        ItemShortcut potions = Held(Potion, 3);
        selection.ShowUse(potions, part, false);
        // Selects Cato at index 2, a place that no longer exists once the list shrinks to the
        // all-allies entry.
        selection.SelectionChanged(2, selection.Box!);

        // The open box ticks its selection each frame; the selected index is cut to the one entry.
        keys.Press(1);
        Frames(1);
        Assert.Equal((1, 0), (selection.Choices.Count, selection.Selection));
        // A further frame without a new press must not switch the range back.
        Frames(1);
        Assert.Single(selection.Choices);

        keys.Press(1);
        Frames(1);
        Assert.Equal(3, selection.Choices.Count);
    }

    [Fact]
    public void AGiveListsThePartyWithoutTheGiverAndAFullReceiverIsInactive()
    {
        Halvex.Items!.data[Potion].ownLimitQuantity = true;
        Halvex.Items.data[Potion].limitQuantity = true;
        Halvex.Items.data[Potion].quantityLimit = 5;
        // Cato is at the limit of 5 and Bren two short of it, so one receiver is full and the
        // other can take part of the gift.
        cato.Inventory.Add(new ItemShortcut(Potion, 5), false, false, false);
        bren.Inventory.Add(new ItemShortcut(Potion, 3), false, false, false);
        var selection = new CombatantSelection();
        ItemShortcut potions = Held(Potion, 5);

        // All asks for the whole stack of 5, without a quantity question; the receiver's limit
        // then cuts it down.
        selection.ShowGive(potions, part, new QuantityCall { type = QuantityType.All });
        Assert.Equal("Bren+ Cato-", Entries(selection));

        // Bren has room for 2 of the 5: two move, and only two leave Aria.
        Pick(selection, 0);
        Assert.Equal((5, 3), (bren.Inventory.GetCount(potions), aria.Inventory.GetCount(potions)));
        Assert.Equal(["closed False"], log);
    }

    [Fact]
    public void ASelectOfAListSkipsEmptyPlacesAndHiddenMembersAndAnEmptyListAnswersAtOnce()
    {
        var picks = new List<Combatant?>();
        var selection = new CombatantSelection { backButton = { type = AddButtonType.First } };

        // With nobody to choose from, the callback gets null during the call and no box opens.
        selection.ShowSelect([], picks.Add, true);
        Assert.Equal([null], picks);
        Assert.Null(selection.Box);

        // The entries follow the given list and not the party's order. The last argument forbids
        // cancelling, so no back entry appears although its type is First.
        selection.ShowSelect([dax, cato, bren], picks.Add, false);
        Assert.Equal("Cato+ Bren+", Entries(selection));
        // Cancelling is not allowed here, so the box has to stay open.
        selection.Canceled(selection.Box!);
        Assert.NotNull(selection.Box);
        Pick(selection, 1);
        Assert.Equal([null, bren], picks);

        // Given a combatant instead of a list, the selection takes the whole party. With both
        // flags changed, Dax is listed too.
        var shown = new CombatantSelection { onlyBattle = false, showHiddenMembers = true };
        shown.ShowSelect(aria, picks.Add, true);
        Assert.Equal("Aria+ Bren+ Cato+ Dax+", Entries(shown));
    }

    [Fact]
    public void ASecondShowingOnAnOpenSelectionTellsTheFirstCallerNothingWasChosen()
    {
        var picks = new List<Combatant?>();
        var selection = new CombatantSelection();
        selection.ShowSelect([bren], picks.Add, true);
        // Replaces the open select, whose callback gets null although its box was never answered.
        selection.ShowUse(Held(Potion, 3), part, false);
        Assert.Equal([null], picks);

        // Now the part's use is the one replaced, so the part is told that it was canceled.
        selection.ShowSelect([cato], picks.Add, true);
        Assert.Equal(["closed True"], log);
        Pick(selection, 0);
        Assert.Equal([null, cato], picks);
        // Showings that were replaced must not leave the focus blocked behind them.
        Assert.False(Halvex.GUI.FocusBlocked);
    }

    [Theory]
    [InlineData(1, "Bren", "closed False")]
    // A button naming no screen changes no user and reports the choice as not taken.
    [InlineData(7, null, "closed True")]
    public void AMenuUserSelectionSetsTheUserOfTheScreenTheButtonOpens(int screenID, string? user, string told)
    {
        // The valid ids are 0 and 1, so the 7 of the second row names no screen.
        Halvex.MenuScreens!.data = [new MenuScreen(), new MenuScreen()];
        var selection = new CombatantSelection();

        selection.ShowMenu(new MenuScreenItem { screenID = screenID }, part);
        // Index 1 is Bren. With the unknown screen he can still be picked, but screen 1 keeps
        // having no user.
        Pick(selection, 1);

        Assert.Equal(user, Halvex.MenuScreens.data[1].Combatant?.GetName());
        Assert.Equal([told], log);
    }

    [Fact]
    public void AMenuUserSelectionWithoutAUserOpensEmptyAndItsCancelTellsThePart()
    {
        // A screen without a combatant gives no party to list, yet the box opens with its message
        // and can be canceled.
        part.Screen = new MenuScreen();
        var selection = new CombatantSelection { message = { message = ["Who?"] } };
        selection.ShowMenu(new MenuScreenItem { button = new LanguageInfoButton("Status") }, part);

        Assert.Equal(("Who?", 0), (((DialogueContent)selection.Box!.Content!).Text, selection.Choices.Count));
        GUIBox box = selection.Box;
        selection.Canceled(box);
        selection.Closed(box);
        Assert.Equal(["closed True"], log);
    }

    [Fact]
    public void OlderDataAndBadIndexesReadAsTheSettingsSay()
    {
        var data = new DataObject();
        // Older data holds two flags where there is now one button type: added but not first reads
        // as Last.
        data.Set("addBack", true);
        data.Set("backFirst", false);
        var older = new CombatantSelection();
        older.SetData(data);
        Assert.Equal(AddButtonType.Last, older.backButton.type);

        var layout = new DataObject();
        // The older complex flag turns the HUD elements on and the content layout off.
        layout.Set("complex", true);
        var choice = new CombatantChoiceLayout();
        choice.SetData(layout);
        Assert.Equal((true, ContentLayoutType.None), (choice.addHUDElements, choice.contentLayout.type));

        CombatantSelectionsSettings list = Halvex.CombatantSelections!;
        // A negative index falls back to the first entry, while a name asked for beyond the end
        // gives a text and does not throw.
        Assert.Same(list.Get(0), list.Get(-1));
        Assert.Equal("CombatantSelection(4) not found", list.GetName(4));
    }

    [Theory]
    [InlineData(MenuCombatantScope.Current, "", "Cato of Heroes")]
    // The list follows the party's visual order, Cato moved first, and starts at the given member.
    [InlineData(MenuCombatantScope.Battle, "Cato Aria Bren", "Cato of Heroes")]
    [InlineData(MenuCombatantScope.Group, "Cato Aria Bren", "Cato of Heroes")]
    public void PagesShowOneCombatantOrThePartyInVisualOrder(MenuCombatantScope scope, string listed, string title)
    {
        // %n in the faction text is the faction's name, so "%n %ft0%" on the page reads "Bren of
        // Heroes" for Bren.
        var faction = new FactionSetting("Heroes") { factionText = [new FactionText { text = ["of %n"] }] };
        Halvex.Factions!.data = [faction];
        // Puts Cato in front of Aria, which turns the order into Cato, Aria, Bren.
        Halvex.Game.ActiveGroup.ChangeVisualSorting(cato, aria);
        var display = new CombatantInformationDisplay
        {
            scope = scope,
            allowDragSort = true,
            page = [new CombatantPage { useTitle = true, title = ["%n %ft0%"] }],
        };

        DialogueContent content = display.GetPage(new CombatantSelection(), bren, 0);

        // A page for the current combatant has no choices, which counts as an empty list here.
        IReadOnlyList<ChoiceContent> entries = content.Choices ?? [];
        Assert.Equal(listed, string.Join(" ", Enumerable.Range(0, entries.Count).Select(i => content.GetChoiceCombatant(i)!.GetName())));
        // With Current the page is about the given combatant, so the title names Bren and the
        // row's title is not used.
        Assert.Equal(scope == MenuCombatantScope.Current ? "Bren of Heroes" : title, content.Name);
        if (scope == MenuCombatantScope.Current)
        {
            Assert.Same(bren, ((HUD.CombatantHUDWrapper)content.Data!).Combatant);
            return;
        }
        // Bren, the combatant passed in, stands third in the visual order, hence index 2.
        Assert.Equal((2, true), (content.Selection, content.AllowChoiceDragSort));
        // Updating with no combatant must clear what the page showed before, both the entries and
        // the title.
        display.UpdatePage(content, null, 0);
        Assert.Equal((0, ""), (content.Choices!.Count, content.Name));
    }

    [Fact]
    public void EveryGiveFillsTheReceiversCountAndTheGiversMoney()
    {
        aria.Inventory.AddMoney(0, 70, false, false);
        bren.Inventory.Add(new ItemShortcut(Potion, 3), false, false, false);
        var give = QuantityData.Give(aria, bren, Held(Potion, 5), false);
        // 3 is what Bren already has, 70 is Aria's money, and 5 is the most she can give, her
        // whole stack.
        Assert.Equal((3, 70, 5), (give.availableQuantity, give.availableCurrency, give.maxQuantity));
    }

    /// <summary>
    /// Offers slots 0 and 1, the first also by key 2. A test calls this before Slots, because it
    /// sets up Aria's shortcuts.
    /// </summary>
    private AssignShortcutMenu SlotMenu(AddButtonType back, bool remove2nd)
    {
        aria.Shortcuts.Init(null);
        return new AssignShortcutMenu
        {
            remove2ndAssign = remove2nd,
            backButton = { type = back },
            item = [new AssignShortcutMenuItem { useKey = true, keyID = 2, slot = { index = 0 } }, new AssignShortcutMenuItem { slot = { index = 1 } }],
        };
    }

    /// <summary>
    /// Reads three slots although the menu offers two, so a write to a wrong place would show. An
    /// empty slot reads "-".
    /// </summary>
    private string Slots() => string.Join(",", Enumerable.Range(0, 3).Select(i => aria.Shortcuts.GetList(0)?[i]?.GetName() ?? "-"));

    [Fact]
    public void TheSlotMenuWritesTheChosenSlotByEntryOrKeyAndItsBackEntryReturnsToTheSubMenu()
    {
        ItemShortcut potions = Held(Potion, 3);
        var subMenu = new SubMenu { item = [SubMenuItem.Create(SubMenuAction.Back)] };
        AssignShortcutMenu menu = SlotMenu(AddButtonType.First, false);

        Assert.True(menu.Show(potions, part, subMenu, false));
        // -1 stands for the back entry and the other numbers are positions in item, so a back
        // entry in front shifts the slots by one in the box.
        Assert.Equal([-1, 0, 1], menu.Actions);
        // Box entry 1 is therefore slot 0.
        menu.ChoiceSelected(1, menu.Box!);
        menu.Closed(menu.Box!);
        Assert.Equal("Potion,-,-", Slots());

        Assert.True(menu.Show(Held(Stone, 1), part, subMenu, false));
        // Each slot shows what it holds beside its name.
        Assert.Equal(["", "Potion", ""], ((DialogueContent)menu.Box!.Content!).Choices!.Select(c => c.Info));
        // The first slot's key, wherever the back entry stands; the box closes through the frame.
        keys.Press(2);
        Frames(3);
        Assert.Null(menu.Box);
        // The key replaces the Potion in slot 0 and leaves the other slots as they were.
        Assert.Equal("Stone,-,-", Slots());

        Assert.True(menu.Show(potions, part, subMenu, false));
        // Entry 0 is the back entry: it assigns nothing, and after the close the sub menu has a
        // box of its own.
        menu.ChoiceSelected(0, menu.Box!);
        menu.Closed(menu.Box!);
        Assert.NotNull(subMenu.Box);
        Assert.Equal("Stone,-,-", Slots());
    }

    [Fact]
    public void ASecondAssignOfTheSameShortcutEmptiesTheSlotAndACancelWithoutSubMenuTellsThePart()
    {
        ItemShortcut potions = Held(Potion, 3);
        ItemShortcut stones = Held(Stone, 1);
        // Without a back entry, the entry index and the slot index are the same.
        AssignShortcutMenu menu = SlotMenu(AddButtonType.None, true);
        // One whole round of showing, choosing and closing. The null means that there is no sub
        // menu to return to.
        void Assign(IShortcut shortcut, int entry)
        {
            menu.Show(shortcut, part, null, false);
            menu.ChoiceSelected(entry, menu.Box!);
            menu.Closed(menu.Box!);
        }

        Assign(stones, 0);
        Assign(potions, 1);
        Assert.Equal("Stone,Potion,-", Slots());
        // Slot 0 already holds the Stone, so assigning it again clears the slot; the third assign
        // finds it empty and fills it.
        Assign(stones, 0);
        Assert.Equal("-,Potion,-", Slots());
        Assign(stones, 0);
        Assert.Equal("Stone,Potion,-", Slots());

        menu.Show(potions, part, null, false);
        menu.Canceled(menu.Box!);
        menu.Closed(menu.Box!);
        Assert.Equal("Stone,Potion,-", Slots());
        // One entry after five showings: the four completed assigns told the part nothing through
        // these callbacks, and only the cancel did.
        Assert.Equal(["sub menu closed True"], log);

        // Older data keeps the group flag and the index on the item itself; loading has to move
        // them into its slot.
        var data = new DataObject();
        data.Set("isGroupShortcut", true);
        data.Set("index", 2);
        var older = new AssignShortcutMenuItem();
        older.SetData(data);
        Assert.Equal((true, 2), (older.slot.isGroupShortcut, older.slot.index));
    }
}
