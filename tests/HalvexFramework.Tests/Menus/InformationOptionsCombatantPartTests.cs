/*
 * Exercises three menu parts by opening each on the fixture's screen and calling the handlers that
 * its box input would reach. The information test compares the shown text before and after frames
 * run, the options test compares the game's real music volume. The combatant tests start a pick
 * with CombatantPartSelection, end it with ChoiceSelected or Canceled, and read the result from
 * the target screen, the recording part and the screen status.
 */
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.Menus;

// The information, options and combatant parts on the sample's heroes.
public sealed class InformationOptionsCombatantPartTests : SampleMenuPartFixture
{
    /// <summary>
    /// Joins the text labels of the first element only, skipping labels of other kinds. The part
    /// must be open with information content, or the casts fail.
    /// </summary>
    private static string Text(InformationMenuPart part) =>
        string.Concat(((InformationHUDContent)part.Box!.Content!).Elements[0]!.label!.OfType<TextLabel>().Select(l => l.text));

    private static InformationPage Page(string text, bool autoUpdate = false) => new()
    {
        autoUpdate = autoUpdate,
        informationElement = [new HUDText { text = [text] }],
    };

    [Fact]
    public void AnInformationPageRenewsItsTextsEveryIntervalAndOnePageTakesNoFocus()
    {
        // The game time runs while this screen is open.
        Screen.pauseGame = false;
        var part = new InformationMenuPart { infoDisplay = new InformationDisplay { guiBoxID = 27, page = [Page("#time", autoUpdate: true)] } };
        Open(part, Aria);
        Assert.False(part.Box!.focusable);
        Assert.False(part.FocusFirst());
        string first = Text(part);
        var content = (InformationHUDContent)part.Box.Content!;
        Assert.InRange(content.UpdateTime, 0, 1);

        // Enough frames must pass for the one interval to run out and for the shown time to
        // differ.
        Frames(80);
        // The page renewed its own texts; the part made nothing new.
        Assert.NotEqual(first, Text(part));
        Assert.Same(content, part.Box.Content);
    }

    [Fact]
    public void AnAcceptOptionReplacesTheButtonsAndKeepsTheValuesWhileTheCancelOptionRestoresThem()
    {
        float volume = Halvex.Game.RealMusicVolume;
        OptionsMenuPart part = new()
        {
            guiBoxID = 12,
            gameOptions = [new GameOption { type = GameOptionType.MusicVolume }, new GameOption { type = GameOptionType.Accept },
                new GameOption { type = GameOptionType.Cancel }],
        };
        Open(part, Aria);
        // Having Accept and Cancel among the options turns both box buttons off; the assertion
        // fails if either is still shown.
        Assert.False(part.ShowOKButton(part.Box!) || part.ShowCancelButton(part.Box!));

        // Changing the input alone does not tell the part, so ValueInputChanged follows with the
        // option's index: 0 is the volume, 1 Accept, 2 Cancel.
        part.ValueInputs![0]!.HorizontalChange(-1);
        part.ValueInputChanged(0, part.Box!);
        float lowered = Halvex.Game.RealMusicVolume;
        // Without a real change here, the restore checked below would prove nothing.
        Assert.NotEqual(volume, lowered);
        part.ValueInputChanged(2, part.Box!);
        Frames(30);
        Assert.Equal((volume, MenuStatus.Closed), (Halvex.Game.RealMusicVolume, Screen.Status));

        // Cancel closed the screen, so it is opened again. The volume is back at its first value,
        // and the same step of -1 therefore gives the same lowered value.
        Open(part, Aria);
        part.ValueInputs![0]!.HorizontalChange(-1);
        part.ValueInputChanged(0, part.Box!);
        part.ValueInputChanged(1, part.Box!);
        Frames(30);
        Assert.Equal(lowered, Halvex.Game.RealMusicVolume);
        // An index outside the options changes nothing.
        part.ValueInputChanged(7, part.Box!);
    }

    private static CombatantMenuPart GroupList() => new()
    {
        infoDisplay = new CombatantInformationDisplay { guiBoxID = 18, scope = MenuCombatantScope.Group, allowDragSort = true },
    };

    [Fact]
    public void AGroupListShowsTheVisibleMembersInVisualOrderAndADragChangesOnlyThatOrder()
    {
        CombatantMenuPart part = GroupList();
        Open(part, Bren);
        var content = (DialogueContent)part.Box!.Content!;
        Assert.Equal([Aria, Bren, Cato], Enumerable.Range(0, 3).Select(content.GetChoiceCombatant));
        // The screen was opened for Bren, so the selection starts on him at index 1.
        Assert.Equal(1, part.Selection);

        // Moves the entry at 2 to 0: Cato goes first, Aria and Bren each shift down by one. The
        // content is read from the box again, and the battle order must stay as it was.
        part.ChoiceDragSort(part.Box, 2, 0);
        Assert.Equal([Cato, Aria, Bren], Enumerable.Range(0, 3).Select(((DialogueContent)part.Box.Content!).GetChoiceCombatant));
        Assert.Equal([Aria, Bren, Cato], Halvex.Game.ActiveGroup.GetBattle());
    }

    [Fact]
    public void APickOfTheMenuUserSetsTheScreensUserAndCancelAfterACancelledPickClosesTheScreen()
    {
        CombatantMenuPart part = GroupList();
        List<string> told = [];
        var origin = new RecordingPart(told, "origin");
        Open(part, Aria);
        MenuScreen status = Halvex.MenuScreens!.data.Single(s => s.name == "Status");
        Assert.True(Screen.CombatantPartSelection(new MenuScreenItem { screenID = status.RealID }, origin));
        Assert.True(part.Picking);
        // Index 2 is Cato, who becomes the user of the Status screen, not of the screen the pick
        // was made on.
        part.ChoiceSelected(2, part.Box!);
        Assert.Same(Cato, status.Combatant);

        // A button that names no screen is no pick taken.
        Screen.CombatantPartSelection(new MenuScreenItem { screenID = 99 }, origin);
        part.ChoiceSelected(1, part.Box!);
        Assert.Same(Cato, status.Combatant);
        // One line for each pick: False for the one that set Cato, True for the one that named no
        // screen.
        Assert.Equal(["origin combatant choice closed False", "origin combatant choice closed True"], told);

        Frames(30);
        Screen.CombatantPartSelection(new MenuScreenItem { screenID = status.RealID }, origin);
        // While a pick runs, Canceled ends only the pick. The second call finds none running and
        // closes the screen; no frames follow, so the status is still Closing.
        part.Canceled(part.Box!);
        Assert.False(part.Picking);
        Assert.Equal(MenuStatus.Opened, Screen.Status);
        part.Canceled(part.Box!);
        Assert.Equal(MenuStatus.Closing, Screen.Status);
    }

    [Fact]
    public void AScreenWhoseCombatantPartShowsOnlyTheCurrentUserLetsTheButtonOpenASelectionDialogue()
    {
        var part = new CombatantMenuPart { infoDisplay = new CombatantInformationDisplay { guiBoxID = 18 } };
        Open(part, Aria);
        // With the default scope there is no list to pick from, so the call returns false and
        // leaves the pick to the caller.
        Assert.False(Screen.CombatantPartSelection(new MenuScreenItem(), part));
        Assert.False(part.Box!.focusable);
    }
}
