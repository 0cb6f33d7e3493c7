/*
 * Opens one bestiary page in a focused box and checks its layout, input and event listeners. Open
 * builds the box from a Template and runs two frames; after that a test changes something, runs
 * more frames or calls Tick itself, and compares the result. Layouts are counted through the
 * widths that a CountingStatus element records, one for each time it is laid out. RecordingChoice
 * plays the owner and lists the calls that reach it. Some tests compare with values taken right
 * after opening, so those must be read before the change under test.
 */
using System.Reflection;
using Engine.Mathematics;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Bestiary;

// One bestiary page in a box of its own: its layout, its notices, and the keys its owner leaves to it.
public sealed class BestiaryHUDContentTests : BestiaryPageProject
{
    // An owner that records what the page tells it; its tick uses the input when asked to.
    private sealed class RecordingChoice : IChoice
    {
        /// <summary>
        /// Returned from Tick: true tells the page that the owner has already used this frame's
        /// input.
        /// </summary>
        public bool UsesInput { get; set; }
        /// <summary>
        /// Holds the accept, cancel and closed calls in order; the other callbacks leave no trace.
        /// </summary>
        public List<string> Calls { get; } = [];

        public bool ShowOKButton(GUIBox origin) => true;
        public bool ShowCancelButton(GUIBox origin) => true;
        public bool IsOKButtonActive(GUIBox origin) => true;
        public bool IsCancelButtonActive(GUIBox origin) => true;
        public bool Tick(GUIBox origin) => UsesInput;
        public bool UnfocusedTick(GUIBox origin) => true;
        public bool NotControlableTick(GUIBox origin) => true;
        public void FocusGained(GUIBox origin) { }
        public void FocusLost(GUIBox origin) { }
        public void OutOfBoxClick(GUIBox origin) { }
        public void Closed(GUIBox origin) => Calls.Add("closed");
        public void ChoiceSelected(int index, GUIBox origin) => Calls.Add("accept");
        public void SelectionChanged(int index, GUIBox origin) { }
        public void Canceled(GUIBox origin) => Calls.Add("cancel");
    }

    private readonly RecordingChoice owner = new();

    /// <summary>
    /// The paddings take 8 + 8 from the width and 6 + 4 from the height, so a box of 300 by 200
    /// leaves 284 by 190 for the page. The expected sizes in the tests rest on these numbers.
    /// </summary>
    private static GUIBoxSetting Template(BoxHeightAdjustment height, bool autoMin = false) => new()
    {
        heightAdjustment = height,
        useAutoMinHeight = autoMin,
        boxBounds = new Rect(10, 10, 300, 200),
        boxPadding = new Vector4(8, 6, 8, 4),
        scrollPadding = 10,
    };

    // The page opened in a focused box of the template and laid out.
    private GUIBox Open(BestiaryHUDContent page, GUIBoxSetting template)
    {
        var box = new GUIBox(template) { Content = page };
        box.InitIn();
        box.SetFocus();
        Frames(2);
        return box;
    }

    /// <summary>
    /// Without elements the automatic height is just the paddings, 6 + 4 = 10. With the automatic
    /// minimum it does not fall below the 200 of the box bounds.
    /// </summary>
    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 200f)]
    public void APageForNoCombatantHasNothingAndShrinksAnAutoBoxToItsPaddingsOrItsMinimum(bool autoMin, float height)
    {
        BestiaryHUDContent page = new CombatantPage { statusElement = [Text("%n")] }.GetBestiaryPage(owner, null, 0, false);
        GUIBox box = Open(page, Template(BoxHeightAdjustment.Auto, autoMin));

        Assert.Null(page.Combatant);
        Assert.False(page.IsRegistered);
        Assert.Empty(page.Elements);
        Assert.Null(page.Portrait);
        Assert.Equal(height, box.bounds.height);
    }

    [Fact]
    public void AnElementsRequirementTurningTrueLaysThePageOutWithinTheNextFrame()
    {
        CountingStatus shown = Text("%n");
        shown.useRequirements = true;
        shown.checkGameStates = true;
        shown.gameState = new GameState { inEvent = Consider.Yes };
        var page = new BestiaryHUDContent(Hero, "Page", -1, owner, [shown], false);
        Open(page, Template(BoxHeightAdjustment.Auto));
        // The element exists but its requirement is not met, so its text is empty. The layout
        // count is taken here, after opening, to leave the opening layouts out.
        Assert.Equal([""], Texts(page));
        int layouts = shown.Widths.Count;

        Halvex.Control.SetEventBlock(1);
        Frames(2);

        Assert.Equal(layouts + 1, shown.Widths.Count);
        Assert.Equal(["Aria"], Texts(page));
        // Takes back the block raised above, so the event state does not outlast the test.
        Halvex.Control.SetEventBlock(-1);
    }

    [Fact]
    public void AScrollBoxWithTooTallElementsIsLaidOutAgainNarrowerByTheScrollbarAndItsPadding()
    {
        CountingStatus tall = Text("%n", 500);
        var page = new BestiaryHUDContent(Hero, "Page", -1, owner, [tall], false);
        Open(page, Template(BoxHeightAdjustment.Scroll));

        // 300 wide less the paddings; then less the default skin's scrollbar (12) and the scroll padding (10).
        Assert.Equal([284f, 262f], tall.Widths);
        // The scroll area takes the element's full 500, not the 190 that fit inside the box.
        Assert.Equal(500, page.ScrollRect.height);
    }

    /// <summary>
    /// The owner ticks first. If it reports the input as used, or the box has choosing disabled,
    /// the accept key goes no further and no call is recorded.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { "accept" })]
    [InlineData(true, false, new string[0])]
    [InlineData(false, true, new string[0])]
    public void TheAcceptKeyReachesTheOwnerOnlyWhenItsTickLeftTheInputAndChoosingIsOn(bool ownerUsesInput, bool disableChoice, string[] calls)
    {
        var page = new BestiaryHUDContent(Hero, "Page", -1, owner, [Text("%n")], true);
        GUIBox box = Open(page, Template(BoxHeightAdjustment.Auto));
        box.disableChoice = disableChoice;
        // Set after opening, so that the frames run by Open still see an owner that leaves the
        // input alone.
        owner.UsesInput = ownerUsesInput;

        // The key is held for this one direct Tick and then let go, so a single accept can be
        // recorded.
        Hold(AcceptKey);
        page.Tick();
        Hold();

        Assert.Equal(calls, owner.Calls);
        Assert.NotNull(page.OkButton);
        Assert.NotNull(page.CancelButton);
    }

    [Fact]
    public void TheCancelKeyReachesTheOwner()
    {
        var page = new BestiaryHUDContent(Hero, "Page", -1, owner, [Text("%n")], false);
        Open(page, Template(BoxHeightAdjustment.Auto));

        Hold(CancelKey);
        page.Tick();
        Hold();

        Assert.Equal(["cancel"], owner.Calls);
    }

    /// <summary>
    /// An axis of 0.3 either way does nothing. Beyond the dead zone the scroll moves by the axis
    /// times the speed of 10, with the sign turned: 0.5 gives -5 and -1 gives 10.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(-0.3f, 0f)]
    [InlineData(0.5f, -5f)]
    [InlineData(-1f, 10f)]
    public void TheVerticalAxisScrollsOnlyBeyondItsDeadZone(float axis, float scrolled)
    {
        var page = new BestiaryHUDContent(Hero, "Page", -1, owner, [Text("%n")], false);
        GUIBoxSetting template = Template(BoxHeightAdjustment.Auto);
        template.ownScrollSpeed = true;
        template.scrollSpeed = 10;
        Open(page, template);
        // The change is measured from the position after opening, not from an assumed zero.
        Vector2 before = page.Scroll;

        HoldAxis(VerticalKey, axis);
        page.Tick();
        Hold();

        Assert.Equal(before.y + scrolled, page.Scroll.y);
    }

    // The marked HUD update is held by the GUI's HUD list.
    private static object GUIHUDs() => typeof(GUIHandler).GetField("huds", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(Halvex.GUI)!;

    [Fact]
    public void ThePageListensToWhatItsElementsNeedAcrossUpdatesAndToNothingOnceClosed()
    {
        VariableHandler globals = Halvex.Game.Variables;
        var page = new BestiaryHUDContent(Hero, "Page", -1, owner, [Text("#varstringx#")], false);
        GUIBox box = Open(page, Template(BoxHeightAdjustment.Auto));
        // The text names a variable, so the page listens to the variables as well as to the
        // combatant's changes and the HUD update, once each. A second subscription would lay the
        // page out needlessly and could outlive closing.
        Assert.Equal((1, 1, 1), (Listeners(Hero.UI, "Changed", page), Listeners(GUIHUDs(), "Update", page), Listeners(globals, "Changed", page)));

        // Other elements for the same combatant: the variables' notice goes; new ones needing it bring it back.
        page.Update(Hero, "Page", -1, owner, [Text("%n")]);
        Assert.Equal((1, 0), (Listeners(Hero.UI, "Changed", page), Listeners(globals, "Changed", page)));
        page.Update(Hero, "Page", -1, owner, [Text("#varstringx#")]);
        Assert.Equal((1, 1), (Listeners(Hero.UI, "Changed", page), Listeners(globals, "Changed", page)));

        // Another combatant takes the listeners along.
        Combatant slime = Make(Slime);
        page.Update(slime, "Page", -1, owner, [Text("#varstringx#")]);
        Assert.Equal((0, 1, 1), (Listeners(Hero.UI, "Changed", page), Listeners(slime.UI, "Changed", page), Listeners(globals, "Changed", page)));

        // Closing takes time: the thirty frames let the box finish going out, after which the
        // owner is told and the page lets go of its combatant and listeners.
        box.InitOut();
        Frames(30);

        Assert.Equal(["closed"], owner.Calls);
        Assert.Null(page.Combatant);
        Assert.Equal((0, 0, 0), (Listeners(slime.UI, "Changed", page), Listeners(GUIHUDs(), "Update", page), Listeners(globals, "Changed", page)));
    }

    [Fact]
    public void ManyNoticesInAFrameGiveOneLayoutInTheNextTick()
    {
        CountingStatus name = Text("%n");
        var page = new BestiaryHUDContent(Hero, "Page", -1, owner, [name], false);
        Open(page, Template(BoxHeightAdjustment.Auto));
        int layouts = name.Widths.Count;
        // Idle frames must not lay the page out; otherwise the count after the notices would prove
        // nothing.
        Frames(3);
        Assert.Equal(layouts, name.Widths.Count);

        for (int i = 0; i < 3; i++)
        {
            // Each round marks a change before firing, so three separate notices reach the page
            // before its next tick.
            Hero.UI.MarkChange();
            Hero.UI.FireChanged();
        }
        Frames(3);

        Assert.Equal(layouts + 1, name.Widths.Count);
    }
}
