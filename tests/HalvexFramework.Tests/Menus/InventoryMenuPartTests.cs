/*
 * Tests the inventory part through one screen that holds only that part. The constructor starts
 * the project, makes Aria and Bren and fills Aria's inventory; each test then sets the part's
 * fields, calls Open, and acts through Accept, Cancel or the part's own handlers. Types and Listed
 * turn the current choices into short strings to compare. Settings have to be in place before
 * Open, as the lists are built when the screen shows.
 */
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using static HalvexFramework.Tests.InventorySystem.ItemProject;

namespace HalvexFramework.Tests.Menus;

/// <summary>
/// Aria holds a Potion (a Tonic), an Ether (a Drink) and a Stone (Goods); Tonics lie below Drinks below Goods. Her
/// screen shows one inventory part; Bren stands beside her with an inventory of his own.
/// </summary>
public sealed class InventoryMenuPartTests : HeadlessFixture
{
    private readonly Combatant aria;
    private readonly Combatant bren;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so settings made on this part do not
    /// carry over.
    /// </summary>
    private readonly InventoryMenuPart part = new();

    public InventoryMenuPartTests()
    {
        // One empty entry gives the project exactly one screen, the one that the Screen property
        // reads.
        var screens = new DataObject();
        screens.Set("data", new[] { new DataObject() });
        // Allies are made the target of each item so that the menu can offer it for use on the
        // party. The Individual scope keeps Aria's and Bren's inventories apart, which the drop
        // test needs.
        Start(items =>
        {
            foreach (Item item in items)
            {
                item.targetSettings = new Battles.TargetSettings { targetType = Battles.TargetType.Ally };
            }
        }, Settings(("type", (int)HalvexFramework.InventorySystem.CombatantScope.Individual)), null, ("menuScreens", screens));
        Halvex.Game.Running = true;
        Group party = Halvex.Game.ActiveGroup;
        aria = TestCombatants.Make(party, Named(new CombatantSetting(), "Aria"));
        bren = TestCombatants.Make(party, Named(new CombatantSetting(), "Bren"));
        // Two of each, so a single use leaves a count of 1 and the entry stays in the list.
        foreach (int id in new[] { Potion, Ether, Stone })
        {
            aria.Inventory.Add(new ItemShortcut(id, 2), false, false, false);
        }
        Screen.part = [part];
        Screen.Combatant = aria;
    }

    /// <summary>
    /// Looked up at each call, and valid only once Start has loaded the project.
    /// </summary>
    private static MenuScreen Screen => Halvex.MenuScreens!.data[0];

    private void Open()
    {
        Screen.Show();
        Frames(2);
    }

    private string Types() => string.Join(" ", part.TypeChoices.Select(c => c.Content.text));

    /// <summary>
    /// A "+" marks an active entry and a "-" an inactive one, in list order.
    /// </summary>
    private string Listed() => string.Join(" ", part.ContentChoices.Select(c => c.Content.text + (c.Active ? "+" : "-")));

    /// <summary>
    /// Takes the box first and the index second, the reverse of ChoiceSelected. The frames let the
    /// part finish changing its boxes before the test reads them.
    /// </summary>
    private void Accept(GUIBox box, int index)
    {
        part.ChoiceSelected(index, box);
        Frames(2);
    }

    private void Cancel(GUIBox box)
    {
        part.Canceled(box);
        Frames(2);
    }

    [Fact]
    public void TypesDrillDownOneLevelAtATimeAndCancelClimbsBackToTheLastSelection()
    {
        Open();
        Assert.Equal("Goods", Types());

        Accept(part.TypeBox!, 0);
        // Goods lists its sub-type and itself, for the Stone of exactly that type.
        Assert.Equal("Drinks Goods", Types());
        // Drinks has index 0 here, so accepting it goes one level further down, to the Ether's own
        // type and Tonics.
        Accept(part.TypeBox!, 0);
        Assert.Equal("Drinks Tonics", Types());
        Assert.Equal(Drinks, part.CurrentParentType);
        // Moving the selection to Tonics is enough to list the Potion; nothing is accepted.
        part.SelectionChanged(1, part.TypeBox!);
        Assert.Equal("Potion+", Listed());

        // Each cancel climbs one level and selects the type that was accepted there, index 0 both
        // times. The third finds no level above Goods and closes the screen.
        Cancel(part.TypeBox!);
        Assert.Equal(("Drinks Goods", 0), (Types(), part.TypeSelection));
        Cancel(part.TypeBox!);
        Assert.Equal(("Goods", 0), (Types(), part.TypeSelection));
        Cancel(part.TypeBox!);
        Assert.Equal(MenuStatus.Closed, Screen.Status);
        Assert.True(part.IsClosed);
    }

    [Fact]
    public void MergedSubTypesListEverythingBelowAndTheAllTypesEntryStaysAtTheStartParent()
    {
        part.mergeSubTypes = true;
        part.addAllTypeChoice = true;
        part.allTypeChoiceFirst = false;
        part.allTypeButton = new HalvexFramework.TextSystem.LanguageInfoButton("All");
        Open();

        Assert.Equal("Goods All", Types());
        // Goods is selected first, and merging adds the Ether and Potion from the types below it.
        // The order is not the one in which the constructor added them.
        Assert.Equal("Ether+ Potion+ Stone+", Listed());
        Accept(part.TypeBox!, 0);
        // -1 means no parent type. With sub-types merged there is nothing to drill into, so
        // accepting moves the focus to the content instead.
        Assert.Equal(-1, part.CurrentParentType);
        Assert.True(part.ContentBox!.Focused);
    }

    [Fact]
    public void AStartParentIsTheRootOfDrillDownAndItsCancelClosesTheScreen()
    {
        part.setStartParentType = true;
        part.startParentTypeID = Drinks;
        Open();

        // The same choices as two levels down in the drill-down test, but here they are the root,
        // so a single cancel closes the screen.
        Assert.Equal("Drinks Tonics", Types());
        Cancel(part.TypeBox!);
        Assert.Equal(MenuStatus.Closed, Screen.Status);
    }

    /// <summary>
    /// Same and One show one role at a time. Multi leaves both boxes standing and moves only the
    /// focus, while Sequence removes the content box on cancel.
    /// </summary>
    [Theory]
    // Accepting a type, then cancelling the content: which boxes stand and which has the focus.
    [InlineData(MenuBoxDisplay.Same, "content", "types")]
    [InlineData(MenuBoxDisplay.One, "content", "types")]
    [InlineData(MenuBoxDisplay.Multi, "types content*", "types* content")]
    [InlineData(MenuBoxDisplay.Sequence, "types content*", "types*")]
    public void EachBoxDisplayMovesBetweenTypesAndContentAsItsTableSays(MenuBoxDisplay display, string accepted, string cancelled)
    {
        part.display = display;
        part.mergeSubTypes = true;
        Open();

        Accept(part.TypeBox!, 0);
        Assert.Equal(accepted, Boxes());
        Assert.Equal("Ether+ Potion+ Stone+", Listed());

        Cancel(part.ContentBox!);
        Assert.Equal(cancelled, Boxes());

        // Closing the screen from outside must also take down whatever boxes the cancel left, in
        // each display.
        Screen.Close();
        Frames(3);
        Assert.True(part.IsClosed);
        Assert.Equal(MenuStatus.Closed, Screen.Status);
    }

    // The part's boxes that stand, the focused one starred; the Same display's one box names its role.
    private string Boxes()
    {
        // A missing box gives an empty string, which is filtered out below so that no stray space
        // enters the result.
        string Named(GUIBox? box, string name) => box == null ? string.Empty : name + (box.Focused ? "*" : string.Empty);
        string types = Named(part.TypeBox, "types");
        string content = Named(part.ContentBox, "content");
        string shown = string.Join(" ", new[] { types, content }.Where(s => s.Length > 0));
        // With a single box the star would tell nothing about the role, so it is dropped and the
        // expected strings for these displays carry none.
        return part.display is MenuBoxDisplay.Same or MenuBoxDisplay.One ? shown.Replace("*", string.Empty, StringComparison.Ordinal) : shown;
    }

    [Fact]
    public void UsingContentOnTheUserRebuildsThePartOnceFromTheInventoryChange()
    {
        part.mergeSubTypes = true;
        part.useScreenCom = true;
        Open();
        Accept(part.TypeBox!, 0);
        int rebuilt = 0;
        // Subscribed after opening, so the count covers only the use below.
        aria.Inventory.Changed += () => rebuilt++;

        // Index 1 is the Potion in "Ether Potion Stone". With useScreenCom it is used on Aria at
        // once, without a target being chosen: 2 - 1 leaves 1.
        Accept(part.ContentBox!, 1);

        Assert.Equal(1, aria.Inventory.Items.GetCount(Potion));
        Assert.Equal(1, rebuilt);
        Assert.Equal("Ether+ Potion+ Stone+", Listed());
    }

    [Fact]
    public void AUseWithEveryCloseAfterFlagClosesEveryScreen()
    {
        (part.mergeSubTypes, part.useScreenCom) = (true, true);
        (part.closeAfter, part.closeAfterNoReturn, part.closeAfterAll) = (true, true, true);
        // The flags are set before this, and the use of the Potion must both take effect and leave
        // no menu open.
        Open();
        Accept(part.TypeBox!, 0);
        Accept(part.ContentBox!, 1);
        Frames(3);

        Assert.Equal(1, aria.Inventory.Items.GetCount(Potion));
        Assert.False(Halvex.Menu!.AnyMenu);
        Assert.True(part.IsClosed);
    }

    [Fact]
    public void TheUsersActionStateRefreshesThePartOnceAtEachChange()
    {
        part.mergeSubTypes = true;
        Open();
        Accept(part.TypeBox!, 0);
        Assert.Equal("Ether+ Potion+ Stone+", Listed());

        // No item changes and the test does not call the part; running frames is enough for the
        // entries to turn inactive and, later, active again.
        aria.Actions.ActionState = CombatantActionState.InAction;
        Frames(3);
        Assert.Equal("Ether- Potion- Stone-", Listed());
        aria.Actions.ActionState = CombatantActionState.Available;
        Frames(3);
        Assert.Equal("Ether+ Potion+ Stone+", Listed());
    }

    [Fact]
    public void InactiveContentIsWhatTheDefaultActionCannotTake()
    {
        part.mergeSubTypes = true;
        // The Ether now targets enemies and the Stone works only in battle, so using either from
        // the menu is impossible and only the Potion stays active.
        Halvex.Items!.data[Ether].targetSettings = new Battles.TargetSettings { targetType = Battles.TargetType.Enemy };
        Halvex.Items.data[Stone].useableIn = HalvexFramework.Abilities.UseableIn.Battle;
        Open();
        Assert.Equal("Ether- Potion+ Stone-", Listed());

        part.defaultAction = SubMenuAction.Drop;
        part.Refresh();
        // The default action is made once, on the first list.
        Assert.Equal("Ether- Potion+ Stone-", Listed());
    }

    [Fact]
    public void AHiddenItemIsNeverListed()
    {
        Halvex.Items!.data[Stone].hidden = true;
        // Merged puts the content of all types in one list, which is why no type box exists.
        part.typeDisplay = MenuTypeDisplay.Merged;
        Open();
        Assert.Equal(["Ether", "Potion"], part.ContentChoices.Select(c => c.Content.text));
        Assert.Null(part.TypeBox);
    }

    [Fact]
    public void WithoutTypesOnOfferTheTypeKeysLeaveTheContentEmpty()
    {
        // These three settings together leave no type to choose. Stepping forward and back must
        // then end at -1, for no type, and not run past an empty list.
        part.typeDisplay = MenuTypeDisplay.None;
        part.allTypes = false;
        part.availableTypeID = [];
        Open();
        part.ChangeTypeKey(1, part.ContentBox!);
        part.ChangeTypeKey(-1, part.ContentBox!);
        Assert.Equal((-1, 0), (part.CurrentType, part.ContentChoices.Count));
    }

    [Fact]
    public void ADropFromAnotherInventoryAddsFirstAndMovesOnlyWhatFits()
    {
        Halvex.Items!.data[Potion].ownLimitQuantity = true;
        Halvex.Items.data[Potion].limitQuantity = true;
        Halvex.Items.data[Potion].quantityLimit = 5;
        // Aria already has 2 Potions and may own 5, so 3 of Bren's 4 fit: she ends with 5 and he
        // keeps 1.
        bren.Inventory.Add(new ItemShortcut(Potion, 4), false, false, false);
        part.mergeSubTypes = true;
        Open();
        // Bren's four Potions form one stack, and the wrapper below names him as the owner of what
        // is dragged.
        IShortcut brens = bren.Inventory.Items.Stacks.Single();
        var drag = new DragInfo(new ShortcutHUDWrapper(brens, bren), null, 0);
        GUIBoxAudioType audio = GUIBoxAudioType.None;

        part.ChoiceDropped(0, part.ContentBox!, drag, ref audio);

        Assert.Equal((5, 1), (aria.Inventory.GetCount(brens), bren.Inventory.GetCount(brens)));
    }

    [Fact]
    public void OlderKeysUpgradeAndTheSameDisplayKeepsItsDesignedBoxIds()
    {
        // Tabs wins although showTypeBox is false. Each pair of back keys becomes one button type:
        // First when the second key is true, Last when it is false.
        var data = new DataObject();
        data.Set("showTypeBox", false);
        data.Set("mergeTypes", false);
        data.Set("typeTabs", true);
        data.Set("enableDoubleClick", true);
        data.Set("addBackType", true);
        data.Set("backFirstType", true);
        data.Set("addBack", true);
        data.Set("backFirst", false);
        var older = new InventoryMenuPart();
        older.SetData(data);
        Assert.Equal((MenuTypeDisplay.Tabs, true, AddButtonType.First, AddButtonType.Last),
            (older.typeDisplay, older.enableClick, older.typeBackButton.type, older.backButton.type));

        // This display opens its boxes in turn under two ids. Opening must not write the id in use
        // over the designed one, so 4 has to come back from GetData.
        part.display = MenuBoxDisplay.Same;
        (part.guiBoxID, part.guiBoxID2) = (4, 1);
        Open();
        DataObject written = part.GetData();
        // Starts at 0, unlike the expected 4, so a match shows that the key was really written.
        int stored = 0;
        written.Get("guiBoxID", ref stored);
        Assert.Equal(4, stored);
    }
}
