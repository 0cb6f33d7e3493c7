/*
 * Runs the real button list and description parts inside the fixture's screens, replacing a
 * screen's recording part where needed. Tests act as the GUI would: they call SelectionChanged,
 * ChoiceSelected or Canceled with the part's current box, then run frames so closes and follow-up
 * screens can happen. The box must exist before such a call, so the screen is shown first.
 * Requirements are loaded as game data because button conditions refer to them by id.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Menus;

public sealed class MenuPartTests : MenuFixture
{
    /// <summary>
    /// The requirement data has to go in through the base constructor, since the game is set up
    /// there; only afterwards does Halvex.Requirements exist to be changed.
    /// </summary>
    public MenuPartTests()
        : base(("requirements", Requirements()))
    {
        // Requirement 1 holds while an event blocks the player.
        Halvex.Requirements!.data[1].gameState.inEvent = Consider.Yes;
    }

    private static DataObject Requirements()
    {
        var data = new DataObject();
        // Two empty entries, because the id 1 used by the tests is a position in this list.
        data.Set("data", new[] { new DataObject(), new DataObject() });
        return data;
    }

    /// <summary>
    /// Stands in for a piece of game content with fixed answers. The icon code contains the name,
    /// so a filled text shows whose icon was asked for, and the type passed in supplies what the
    /// %ct codes print.
    /// </summary>
    private sealed class Content(string name, string description, IContentSimple? type) : IContent
    {
        public int ID => 0;

        public int TypeID => 0;

        public string GetName() => name;

        public string GetDescription() => description;

        public string GetIconTextCode() => "#icon:" + name + "#";

        public Texture? GetIcon() => null;

        public GUIContent GetContent() => new(name);

        public IContentSimple? GetTypeContent() => type;

        public string GetInfo(Combatant? combatant) => string.Empty;
    }

    private static MenuScreenItem Button(string name, MenuItemType type = MenuItemType.Close, int screenID = 0) =>
        new() { type = type, screenID = screenID, button = new LanguageInfoButton(name) };

    [Theory]
    [InlineData("ButtonListMenuPart", typeof(ButtonListMenuPart))]
    [InlineData("DescriptionMenuPart", typeof(DescriptionMenuPart))]
    [InlineData("NoSuchPart", null)]
    [InlineData("", null)]
    [InlineData("BaseMenuPart", null)]
    [InlineData("CoreMenuPart", null)]
    public void APartIsMadeByItsTypeNameAndAnythingElseLeavesAnEmptyEntryTheScreenSkips(string typeName, Type? made)
    {
        var part = new DataObject();
        part.Set("_type", typeName);
        var data = new DataObject();
        // The first entry has no type name in any case, so index 0 is always the empty entry,
        // while index 1 depends on the name under test. Both keep their place in the array.
        data.Set("part", new[] { new DataObject(), part });
        var screen = new MenuScreen();
        screen.SetData(data);

        Assert.Equal(2, screen.part.Length);
        Assert.Null(screen.part[0]);
        // A skipped entry gives null here, which equals the null of the rows that name no usable
        // part, abstract bases included.
        Assert.Equal(made, screen.part[1]?.GetType());
        if (made == null)
        {
            // Empty entries neither hold the opening nor break the loops over the parts.
            Halvex.MenuScreens!.data[0] = screen;
            screen.Show();
            screen.Combatant = null;
            Frames(1);
            Assert.Equal(MenuStatus.Opened, screen.Status);
            Assert.False(screen.IsFocused());
        }
    }

    [Fact]
    public void AScreenWithoutPartsOrWithAnEmptyDescriptionOpensOnItsFirstTickAndClosesOnTheNext()
    {
        Screen(0).part = [];
        Screen(1).part = [new DescriptionMenuPart()];
        Screen(0).Show();
        Screen(1).Show();
        // No part holds these screens back: one has none, and the description has no text to show.
        // A single frame is therefore enough to open, and another to close.
        Frames(1);
        Assert.Equal((MenuStatus.Opened, MenuStatus.Opened), (Screen(0).Status, Screen(1).Status));
        Screen(0).Close();
        Screen(1).Close();
        Frames(1);
        Assert.Equal((MenuStatus.Closed, MenuStatus.Closed), (Screen(0).Status, Screen(1).Status));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheButtonListKeepsItsSelectionAcrossOpeningsOnlyWhenTheScreenRemembersIt(bool remember)
    {
        var list = new ButtonListMenuPart { item = [Button("One"), Button("Two")] };
        Screen(0).part = [list];
        Screen(0).rememberSelection = remember;
        Screen(0).Show();
        Frames(1);
        // Moves the selection to the second row as the GUI would. Reopening then gives 1 if the
        // screen remembers and 0 if the list starts afresh.
        list.SelectionChanged(1, list.Box!);
        Screen(0).CloseImmediate();
        Screen(0).Show();
        Assert.Equal(remember ? 1 : 0, list.Current);
    }

    [Theory]
    [InlineData(false, "Close,Needs an event", "True,False")]
    [InlineData(true, "Close", "True")]
    public void ARequirementThatChangesUnderAnOpenListGreysOrHidesItsButtonWithinTenSeconds(bool hide, string after, string active)
    {
        // A clock the test sets by hand, read by the list through RealTime, so ten seconds pass
        // without waiting.
        float now = 0;
        MenuScreenItem needy = Button("Needs an event");
        (needy.useReq, needy.reqID, needy.reqHide) = (true, 1, hide);
        var list = new ButtonListMenuPart { item = [Button("Close"), needy], RealTime = () => now };
        // The block makes requirement 1 hold, so the list opens with both buttons active.
        Halvex.Control.SetEventBlock(1);
        Screen(0).part = [list];
        Screen(0).Show();
        Frames(1);
        list.SelectionChanged(1, list.Box!);
        Assert.Equal("Close,Needs an event", Shown(list));

        Halvex.Control.SetEventBlock(-1);
        // The requirement has already failed, but 9 seconds are short of the ten-second check, so
        // the old state still shows. At 10.5 the list checks again and is rebuilt.
        now = 9;
        list.Tick(list.Box!);
        Assert.Equal("True,True", Active(list));
        now = 10.5f;
        list.Tick(list.Box!);
        Assert.Equal(after, Shown(list));
        Assert.Equal(active, Active(list));
        // Not remembered: the rebuilt list starts at its first button.
        Assert.Equal(0, list.Current);
    }

    /// <summary>
    /// Reads the box's content at each call, because a rebuilt list may carry new choices.
    /// </summary>
    private static DialogueContent Dialogue(ButtonListMenuPart list) => Assert.IsType<DialogueContent>(list.Box!.Content);

    private static string Shown(ButtonListMenuPart list) => string.Join(",", Dialogue(list).Choices!.Select(c => c.Content.text));

    private static string Active(ButtonListMenuPart list) => string.Join(",", Dialogue(list).Choices!.Select(c => c.Active));

    [Fact]
    public void ASingleScreenButtonClosesTheListsScreenCallsItAndItsCloseReopensTheCaller()
    {
        var list = new ButtonListMenuPart { item = [Button("Status", MenuItemType.MenuScreen, 1)] };
        Screen(0).part = [list];
        // Being single, screen 1 cannot open beside its caller, so the button closes screen 0
        // first and screen 1 follows once that close is done.
        Screen(1).singleScreen = true;
        Screen(0).Show();
        Frames(1);
        list.ChoiceSelected(0, list.Box!);
        Assert.Equal(MenuStatus.Closing, Screen(0).Status);
        Frames(3);
        Assert.Equal((MenuStatus.Closed, MenuStatus.Opened), (Screen(0).Status, Screen(1).Status));
        // The calling screen itself is the starter, which is how the end of screen 1 leads back to
        // it.
        Assert.Same(Screen(0), Screen(1).Starter);

        Screen(1).Close();
        // Screen 1 holds a recording part, which stays closing until told to finish; the real list
        // on screen 0 needs no such help.
        Parts[1].FinishClosing();
        Frames(3);
        Assert.Equal((MenuStatus.Opened, MenuStatus.Closed), (Screen(0).Status, Screen(1).Status));
        Assert.NotNull(list.Box);
    }

    [Fact]
    public void TheBackButtonAndCancellingCloseTheScreenAndAButtonOfAClosingListRunsAfterTheClose()
    {
        var list = new ButtonListMenuPart { close = true, item = [Button("Second", MenuItemType.MenuScreen, 1)] };
        list.backButton.type = AddButtonType.Last;
        Screen(0).part = [list];
        Screen(0).Show();
        Frames(1);
        // One entry per row: 0 is the index of the only item and -1 stands for the back button,
        // placed after it by AddButtonType.Last.
        Assert.Equal([0, -1], list.ChoiceActions);
        // Row 1 is the back button, so the screen closes and screen 1 stays closed.
        list.ChoiceSelected(1, list.Box!);
        Frames(3);
        Assert.Equal((MenuStatus.Closed, MenuStatus.Closed), (Screen(0).Status, Screen(1).Status));

        Screen(0).Show();
        Frames(1);
        list.Canceled(list.Box!);
        Frames(3);
        Assert.Equal(MenuStatus.Closed, Screen(0).Status);

        Screen(0).Show();
        Frames(1);
        // Row 0 is the real item. Screen 1 is not single here, yet screen 0 still closes, and the
        // button's screen is open by the end.
        list.ChoiceSelected(0, list.Box!);
        Frames(3);
        Assert.Equal((MenuStatus.Closed, MenuStatus.Opened), (Screen(0).Status, Screen(1).Status));
    }

    [Fact]
    public void AButtonThatChoosesACombatantWaitsForTheChoiceAndACancelKeepsTheList()
    {
        var list = new ButtonListMenuPart { item = [Button("Close")] };
        // The button now needs a combatant first, so choosing it opens a selection instead of
        // closing the screen at once.
        list.item[0]!.selectCom = true;
        Screen(0).part = [list];
        Screen(0).Show();
        Frames(1);
        list.ChoiceSelected(0, list.Box!);
        // The screen has no user, so the selection lists nobody; cancelling it keeps the list.
        CombatantSelection selection = Halvex.CombatantSelections!.Get(0)!;
        Assert.Empty(selection.Choices);
        selection.Canceled(selection.Box!);
        Frames(3);
        Assert.Null(selection.Box);
        Assert.Equal(MenuStatus.Opened, Screen(0).Status);
        // The focus must come back to the list after the cancel, or the player would face an open
        // menu that takes no input.
        Assert.True(list.IsFocused());

        // With a user on the screen the selection has a row 0 to choose, and that choice lets the
        // delayed Close button run.
        Screen(0).Combatant = TestCombatants.Make();
        list.ChoiceSelected(0, list.Box!);
        selection.ChoiceSelected(0, selection.Box!);
        Frames(3);
        Assert.Equal(MenuStatus.Closed, Screen(0).Status);
    }

    [Theory]
    [InlineData("%n: %d", "none", true, "Potion: Heals")]
    [InlineData("[%cn|%cd]", "none", true, "[Potion|Heals]")]
    [InlineData("[%cn|%cd|%ci|%ctn]", "none", false, "[|||]")]
    [InlineData("[%cn|%cd|%ci]", "typed", false, "[Elixir|Heals all|#icon:Elixir#]")]
    [InlineData("%ctn/%ctd/%cti", "typed", true, "Medicine/Cures/#icon:Medicine#")]
    [InlineData("[%ctn]", "untyped", true, "[]")]
    // What a code puts in is not read for codes again.
    [InlineData("%d", "none", true, "Heals", "%n")]
    public void DescriptionCodesFillInOnePass(string template, string content, bool fallback, string expected, string? description = null)
    {
        // Picks the content for the row: "typed" has a type of its own, "untyped" has none so %ctn
        // prints nothing, and "none" gives null. With null, fallback decides whether %cn and %cd
        // take the plain name and description or stay empty.
        IContentSimple? shown = content switch
        {
            "typed" => new Content("Elixir", "Heals all", new Content("Medicine", "Cures", null)),
            "untyped" => new Content("Stone", string.Empty, null),
            _ => null,
        };
        string result = DescriptionMenuPart.Fill(template, description ?? "Heals", "Potion", shown, fallback);
        // A row with its own description expects that very text back: "%n" must stay "%n" and not
        // turn into "Potion".
        Assert.Equal(description ?? expected, result);
    }

    [Fact]
    public void TheDescriptionOpensForADescriptionClosesWithoutOneAndStaysWhenAlways()
    {
        var description = new DescriptionMenuPart { useCustomText = true, text = LanguageTexts.Of("%n - %d") };
        Screen(0).part = [description];
        Screen(0).Show();
        // Showing the screen alone gives the part nothing to describe, so no box is made until
        // ShowDescription brings a text.
        Assert.Null(description.Box);
        Screen(0).ShowDescription("Heals", "Potion", null);
        Assert.Equal("Potion - Heals", Assert.IsType<DialogueContent>(description.Box!.Content).Text);
        // The box only informs, so it must not take control away from the list beside it.
        Assert.False(description.Box.controlable);
        Screen(0).ShowDescription(string.Empty, string.Empty, null);
        // The box stops being active at once but is let go only after its close has run, which is
        // why the null check comes two frames later.
        Assert.False(GUIBox.IsActive(description.Box));
        Frames(2);
        Assert.Null(description.Box);

        description.always = true;
        Screen(0).ShowDescription(string.Empty, string.Empty, null);
        Assert.NotNull(description.Box);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLoadMenuCalledFromAScreenRunsInPauseExactlyWhenTheScreenPausesTheGame(bool pause)
    {
        Screen(0).pauseGame = pause;
        Screen(0).Show();
        new MenuScreenItem { type = MenuItemType.Load }.Selected(Screen(0));
        // Found by the interface that controls it, as the screen keeps no reference here. Single
        // also fails if the load menu opened twice.
        GUIBox list = Interface.ShownBoxes.Open().Single(b => b.Content?.ControlInterface is HalvexFramework.Game.LoadGameChoice);
        // A box that did not run in pause would be stuck under a screen that paused the game.
        Assert.Equal(pause, list.inPause);
    }
}
