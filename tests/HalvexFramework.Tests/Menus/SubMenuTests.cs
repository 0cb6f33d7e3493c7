/*
 * Checks the sub menu opened on an inventory entry: which buttons it offers, when a chosen action
 * runs and what the actions do to the Hero's Axes and experience. The constructor starts the
 * project with its weapon changes and then creates the Hero and a ScreenUserPart, which stands for
 * the screen's part and writes the callbacks it gets into the shared log. Some tests call an
 * item's Use directly, others go through SubMenu.Show. Boxes are answered by hand with
 * ChoiceSelected or Canceled followed by Closed, as no frames run here.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using static HalvexFramework.Tests.InventorySystem.EquipmentProject;
using Setup = HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Menus;

/// <summary>
/// The Axe levels by spending 4 experience points and may be dropped; the Hero holds 10 points and is the user of
/// a closed screen whose part opens the sub menus.
/// </summary>
public sealed class SubMenuTests : HeadlessFixture
{
    private readonly List<string> log = [];
    private readonly Combatant hero;
    private readonly ScreenUserPart part;

    public SubMenuTests()
    {
        // The weapon settings are changed as part of the start, before the Hero is created and any
        // Axe is added.
        Start((weapons, _) =>
        {
            weapons[Axe].lvlType = LevelUpType.Spend;
            weapons[Axe].expID = Setup.EXP;
            weapons[Axe].dropable = true;
            weapons[Axe].level = [Level(Setup.ATK, 3, 0, 0), Level(Setup.ATK, 4, 4, 0)];
        });
        hero = Hero();
        // Adds the difference to 10, so the Hero's starting amount does not matter and one level
        // up must leave 6.
        hero.Status[Setup.EXP]!.AddValue(10 - hero.Status[Setup.EXP]!.GetValue(), false, false, false, false, false, false);
        part = new ScreenUserPart(log) { Screen = new MenuScreen { Combatant = hero } };
    }

    private sealed class ScreenUserPart(List<string> log) : BaseMenuPart
    {
        public bool OnScreen { get; set; }

        /// <summary>
        /// Set by a test to choose whether Use acts on the screen's user at once or asks for a
        /// target.
        /// </summary>
        public override bool OnScreenCombatant => OnScreen;

        public override bool IsFocused() => false;

        public override void Refresh() => log.Add("refresh");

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

        public override void CombatantChoiceClosed(bool canceled) => log.Add("choice closed " + canceled);

        public override void SubMenuClosed(bool canceled) => log.Add("sub menu closed " + canceled);
    }

    /// <summary>
    /// Returns the stack the inventory holds, not the shortcut passed to Add, since the actions
    /// work on held stacks. Single throws if the Hero has any other weapon stack.
    /// </summary>
    private EquipShortcut Axes(int quantity)
    {
        hero.Inventory.Add(new EquipShortcut(EquipSet.Weapon, Axe, 1, quantity), false, false, false);
        return (EquipShortcut)hero.Inventory.Weapons.Stacks.Single();
    }

    /// <summary>
    /// Sorted by text, so the order of the stacks does not matter: three Axes with one levelled
    /// read 1xL2 2xL1.
    /// </summary>
    private string Held() => string.Join(" ", hero.Inventory.Weapons.Stacks.Cast<EquipShortcut>()
        .Select(s => $"{s.Quantity}xL{s.Level}").Order(StringComparer.Ordinal));

    private int Experience => hero.Status[Setup.EXP]!.GetValue();

    [Theory]
    [InlineData(1, false, "1xL2")]
    [InlineData(3, false, "1xL2 2xL1")]
    [InlineData(3, true, "1xL2 2xL1")]
    public void LevelUpLevelsOnePieceAndAFullInventoryKeepsEveryPiece(int quantity, bool full, string expected)
    {
        // The limit equals the quantity held, so the Axes just fit. Splitting one levelled piece
        // off the stack must then work with no room to spare.
        if (full)
        {
            (Halvex.InventorySettings!.limit, Halvex.InventorySettings.blockAdd, Halvex.InventorySettings.limitValue) = (true, true, new FloatValue(quantity));
        }
        EquipShortcut stack = Axes(quantity);

        Assert.True(SubMenuItem.Create(SubMenuAction.LevelUp).Use(stack, part, null, false));

        // One piece levels for 4 points, 10 to 6, however many are in the stack.
        Assert.Equal((expected, 6), (Held(), Experience));
        Assert.Equal(quantity, hero.Inventory.Weapons.GetCount(Axe));
    }

    /// <summary>
    /// A plus is an active button and a minus a greyed one; with onlyAvailable the greyed ones are
    /// missing. The Use action is titled Equip for the Axe and Use for the money.
    /// </summary>
    [Theory]
    [InlineData(true, "Equip+ Remove+ Level Up+ Back+", "Back+")]
    [InlineData(false, "Equip+ Give- Remove+ Level Up+ Back+", "Use- Give- Remove- Level Up- Back+")]
    public void ButtonsLeaveOutOrGreyWhatCannotBeDone(bool onlyAvailable, string forAxe, string forMoney)
    {
        var menu = new SubMenu
        {
            onlyAvailable = onlyAvailable,
            item = [.. new[] { SubMenuAction.Use, SubMenuAction.Give, SubMenuAction.Remove, SubMenuAction.LevelUp, SubMenuAction.Back }
                .Select(SubMenuItem.Create)],
        };
        string Buttons(IShortcut entry)
        {
            menu.Show(entry, part, false);
            string shown = string.Join(" ", menu.Choices.Select(c => c.Content.text + (c.Active ? "+" : "-")));
            // Ends the box before the same menu is shown for the next entry; Box can be null when
            // nothing was shown.
            menu.Box?.SetOutDone();
            return shown;
        }

        Assert.Equal(forAxe, Buttons(Axes(1)));
        Assert.Equal(forMoney, Buttons(new MoneyShortcut(0, 5)));
    }

    [Fact]
    public void CancellingRunsNoActionAndTheChosenActionRunsAfterClosing()
    {
        EquipShortcut stack = Axes(3);
        var menu = new SubMenu { item = [SubMenuItem.Create(SubMenuAction.Back), SubMenuItem.Create(SubMenuAction.LevelUp)] };
        Assert.True(menu.Show(stack, part, false));
        menu.Canceled(menu.Box!);
        menu.Closed(menu.Box!);
        Assert.True(menu.Show(stack, part, false));
        // Choosing only notes the action. The stack is still 3xL1 afterwards, and Closed is what
        // runs the level up.
        menu.ChoiceSelected(1, menu.Box!);
        Assert.Equal("3xL1", Held());
        menu.Closed(menu.Box!);

        Assert.Equal(["sub menu closed True", "sub menu closed False"], log);
        Assert.Equal("1xL2 2xL1", Held());
        Assert.False(Halvex.GUI.FocusBlocked);
    }

    [Fact]
    public void WithoutAnyButtonNothingShows()
    {
        var menu = new SubMenu { item = [SubMenuItem.Create(SubMenuAction.LevelUp)] };
        // Money cannot level up and there is no other item, so Show reports false and must leave
        // neither a box nor blocked focus behind.
        Assert.False(menu.Show(new MoneyShortcut(0, 5), part, false));
        Assert.Null(menu.Box);
        Assert.False(Halvex.GUI.FocusBlocked);
    }

    [Theory]
    [InlineData(true, false, "Axe")]
    [InlineData(false, true, null)]
    public void UseEquipsOnTheScreensUserOrAsksForTargets(bool onScreen, bool asked, string? equipped)
    {
        part.OnScreen = onScreen;
        EquipShortcut axe = Axes(1);

        // True means the Axe was equipped at once; false means a target selection was opened and
        // nothing is equipped yet.
        Assert.Equal(onScreen, SubMenuItem.Create(SubMenuAction.Use).Use(axe, part, null, false));

        CombatantSelection selection = Halvex.CombatantSelections!.Get(0)!;
        Assert.Equal(asked, selection.Box != null);
        Assert.Equal(equipped, hero.Equipment[Hand].Equipment?.GetName());
        if (asked)
        {
            Assert.Equal([hero], selection.Targets);
            // The Hero is the only target. After the choice and the close the Axe is on, and the
            // part hears that the selection was not canceled.
            selection.ChoiceSelected(0, selection.Box!);
            selection.Closed(selection.Box!);
            Assert.Equal("Axe", hero.Equipment[Hand].Equipment?.GetName());
            Assert.Contains("choice closed False", log);
        }
    }

    [Theory]
    [InlineData(SubMenuAction.Remove)]
    [InlineData(SubMenuAction.Drop)]
    public void RemoveAndDropTakeTheSettledQuantity(SubMenuAction action)
    {
        // A group's inventory drops only at a member standing in the scene; the Hero's own drops wherever it is.
        Halvex.InventorySettings!.type = CombatantScope.Individual;
        EquipShortcut stack = Axes(3);
        var item = SubMenuItem.Create(action);
        // One settles the quantity in advance, so a single piece leaves the stack of three without
        // a question.
        item.quantity!.type = QuantityType.One;

        // Use returns false here although a piece is gone, so the result must not be read as
        // failure.
        Assert.False(item.Use(stack, part, null, false));

        Assert.Equal(2, hero.Inventory.Weapons.GetCount(Axe));
    }
}
