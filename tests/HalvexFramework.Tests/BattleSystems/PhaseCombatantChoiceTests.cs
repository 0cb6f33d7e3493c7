/*
 * Drives the dialog in which the player picks the member of a phase who acts next, using recorded
 * boxes and blinks in place of real ones. Start joins the players and an imp and runs one frame,
 * which opens the dialog; Box then moves the highlight or accepts an entry, and a further frame
 * lets the picked member choose. Picked members leave CurrentFaction and come back if their menu
 * is backed out of. Choice settings must be made before Start, and a member is barred between
 * Begin and the first frame where the dialog should open with it unavailable.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Game;
using HalvexFramework.TextSystem;
using static HalvexFramework.Tests.Combatants.FactionProject;

namespace HalvexFramework.Tests.BattleSystems;

public sealed class PhaseCombatantChoiceTests : SystemProject
{
    /// <summary>
    /// These lie within keys 0 to 5, which PressedKeys registers, and stay clear of 5, the menu
    /// cancel key.
    /// </summary>
    private const int EndPhaseKey = 1;
    private const int NextKey = 2;
    private const int PreviousKey = 3;

    private readonly Group foes = new(Enemies);
    private readonly RecordingBoxes boxes = new();
    private readonly RecordingBlinks blinks = new();

    public PhaseCombatantChoiceTests()
    {
        // The systems start first, then the recorders take over boxes and blinking before any
        // battle can open a dialog. autoSelect is left alone, as picking automatically would
        // bypass the dialog under test.
        StartSystems();
        boxes.Install();
        Use<ITargetBlinking>(blinks);
        Player("Leader");
        Phase.sorter.sorting = HalvexFramework.Utilities.TypeSorting.None;
    }

    private static PhaseBattle Phase => Systems.phase;

    private static PhaseCombatantChoice Choice => Phase.combatantChoice;

    /// <summary>
    /// Looked up on each use, so after a dialog reopens it means the new box; a test that needs an
    /// earlier one goes through boxes.Opened.
    /// </summary>
    private RecordedBox Box => boxes.Last;

    /// <summary>
    /// The flag alone shows no entry, so the button is set with it. Putting the entry first shifts
    /// the members' indexes by one.
    /// </summary>
    private void EndPhaseEntry(bool first)
    {
        Choice.addEndPhase = true;
        Choice.endPhaseFirst = first;
        Choice.endPhaseButton = new LanguageInfoButton("End phase");
    }

    // The player's members first, then an imp whose phase follows; the first frame offers the players.
    private SystemCombatant[] Start(params string[] players)
    {
        SystemCombatant[] members = [.. players.Select(name => Player(name))];
        Begin(BattleSystemType.Phase, [.. members, Foe("Imp", foes)]);
        Frames(1);
        return members;
    }

    [Fact]
    public void TheDialogListsTheMembersTheHighlightBlinksAndAPickLetsTheMemberChoose()
    {
        EndPhaseEntry(true);
        Start("Aria", "Bren");

        Assert.Equal(["End phase", "Aria", "Bren"], Box.ChoiceTexts);
        Assert.Equal("", blinks.Names);
        // The entries are End phase at 0, Aria at 1 and Bren at 2. The highlight starts on End
        // phase, which has no combatant to blink.
        Box.Move(2);
        Assert.Equal("Bren", blinks.Names);
        Assert.True(boxes.FocusBlocked);

        Box.Accept(1);
        Frames(1);

        Assert.Equal("", blinks.Names);
        Assert.False(boxes.FocusBlocked);
        Assert.Equal("choose Aria new, menu Aria", Steps("choose", "menu"));
        Assert.Equal(["Bren"], Phase.CurrentFaction.Select(c => c.GetName()));
    }

    [Fact]
    public void AfterOneMemberChoseTheDialogOffersTheRestAndTheEndPhaseEntryEndsThePhase()
    {
        EndPhaseEntry(false);
        SystemCombatant[] members = Start("Aria", "Bren");
        Box.Accept(0);
        Frames(1);
        // Aria's menu is answered through her script; the dialog is then rebuilt without her,
        // leaving Bren at 0 and End phase at 1.
        members[0].Script.Choose(new TurnAction(members[0]));
        Frames(1);
        Assert.Equal(["Bren", "End phase"], Box.ChoiceTexts);

        Box.Accept(1);
        // The count covers the whole log: Aria's earlier choice is the first and the imp's the
        // second.
        RunUntil(2, "choose");

        // Aria's chosen action runs, Bren never chooses, and the imp's phase comes.
        Assert.Equal("choose Aria new, perform Aria, end Aria, choose Imp new", Steps("choose", "perform", "end"));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void AutoSelectOneTakesALoneMemberWithoutTheDialog(int players, int dialogs)
    {
        Choice.autoSelectOne = true;
        // The imp does not count towards a lone member, since it belongs to another faction.
        Start([.. new[] { "Aria", "Bren" }.Take(players)]);
        Frames(1);

        Assert.Equal(dialogs, boxes.Opened.Count);
        Assert.Equal(players == 1 ? "menu Aria" : "", Steps("menu"));
    }

    [Fact]
    public void AMemberThatCannotChooseIsListedInactiveAndCannotBeAccepted()
    {
        SystemCombatant bren = Player("Bren");
        Begin(BattleSystemType.Phase, Player("Aria"), bren, Foe("Imp", foes));
        // Start is not used here because it would run the frame that builds the dialog before Bren
        // could be barred.
        bren.Actions.FinishedChoosing = true;
        Frames(1);

        Assert.Equal([true, false], Box.Choices.Select(c => c.Active));
        Box.Accept(1);
        Frames(1);

        Assert.Empty(Steps("choose"));
        // A refused entry leaves the dialog open, so the player can still pick Aria.
        Assert.False(Box.Closing);
    }

    [Fact]
    public void OnlyAvailableLeavesOutWhoCannotChoose()
    {
        Choice.onlyAvailable = true;
        SystemCombatant bren = Player("Bren");
        Begin(BattleSystemType.Phase, Player("Aria"), bren, Foe("Imp", foes));
        bren.Actions.FinishedChoosing = true;
        Frames(1);

        Assert.Equal(["Aria"], Box.ChoiceTexts);
    }

    [Fact]
    public void ClosingByTheSystemPicksNothing()
    {
        Start("Aria", "Bren");
        // Starts Bren blinking, so that the empty blink list at the end proves that closing clears
        // it.
        Box.Move(1);

        Battle.EndBattle();
        Frames(2);

        Assert.True(boxes.Opened[0].Closing);
        Assert.Empty(Steps("choose"));
        Assert.Equal("", blinks.Names);
    }

    [Fact]
    public void MembersOfferedWhileTheDialogClosesAreShownOnceItHasClosed()
    {
        SystemCombatant[] members = Start("Aria", "Bren");
        foreach (GUIBoxSetting template in Halvex.GUIBoxes!.data)
        {
            // The fade gives closing a duration, so the box is still on its way out when Show is
            // called, and the new offer has to wait until FinishCloses.
            template.closeBoxBehaviour.useFade = true;
            template.closeBoxBehaviour.fade.time = 0.25f;
        }
        Choice.Close();

        Choice.Show([members[1]]);
        Assert.Single(boxes.Opened);
        boxes.FinishCloses();

        Assert.Equal(2, boxes.Opened.Count);
        Assert.Equal(["Bren"], Box.ChoiceTexts);
        Assert.Empty(Steps("choose"));
    }

    [Fact]
    public void KeepOpenHandsThePickOnAtOnceAndTheDialogStays()
    {
        Choice.keepOpen = true;
        Start("Aria", "Bren");
        Box.Move(1);

        Box.Accept(1);
        Frames(1);

        Assert.False(Box.Closing);
        // The blink from Move stops with the pick, although the box itself stays open.
        Assert.Equal("", blinks.Names);
        Assert.Equal("choose Bren new, menu Bren", Steps("choose", "menu"));
    }

    [Fact]
    public void TheMessageFillsInTheFactionsNameIconAndTexts()
    {
        // %n becomes the faction's name, %i its icon code and %ft1% its text at index 1, counted
        // from 0.
        Choice.message.message = LanguageTexts.Of("%n %i %ft1%");
        Choice.message.useTitle = true;
        Choice.message.title = LanguageTexts.Of("Pick for %n");
        Start("Aria", "Bren");

        Assert.Equal(("Player #faction.icon0# Bye", "Pick for Player"), (Box.Text, Box.Title));
    }

    [Fact]
    public void WhatTheMessagePutsInIsNotReadForCodesAgain()
    {
        Halvex.Factions!.Get(HalvexFramework.Tests.Combatants.FactionProject.Player)!.languageInfo![0].description = "%ft1% %n";
        Choice.message.message = LanguageTexts.Of("%d|%ft0%");
        Start("Aria", "Bren");

        // %d inserts the description untouched, codes included. The codes in the faction's own
        // text behind %ft0% are filled in, but those that arrive with the inserted description
        // stay literal.
        Assert.Equal("%ft1% %n|Hi Player, %ft1% %n #faction.icon0#", Box.Text);
    }

    [Fact]
    public void AnEndPhaseFlagWithoutItsButtonWarnsOnceAndShowsNoEntry()
    {
        var data = new DataObject();
        data.Set("addEndPhase", true);
        data.Set("ownCombatantChoice", true);
        using (ExpectedLog log = ExpectErrors())
        {
            Choice.SetData(data);
            string[] warnings = [.. log.Warnings];
            // Both flags lack the data that belongs to them, which gives two warnings; only the
            // first one's wording is checked.
            Assert.Equal(2, warnings.Length);
            Assert.Contains("\"addEndPhase\"", warnings[0], StringComparison.Ordinal);
        }
        Start("Aria", "Bren");

        Assert.Equal(["Aria", "Bren"], Box.ChoiceTexts);
    }

    [Fact]
    public void TheOlderPerLanguageEndPhaseButtonIsReadIntoANewButton()
    {
        var older = new DataObject();
        older.Set("addEndPhase", true);
        var english = new DataObject();
        english.Set("name", "Done");
        // The older form is an array of per-language objects, here with a single entry.
        older.Set("endPhaseButton", new DataObject?[] { english });

        Choice.SetData(older);

        Assert.Equal("Done", Choice.endPhaseButton!.GetChoiceContent().Content.text);
    }

    [Fact]
    public void ADialogOfferingNobodyWhoCanChooseIsNotShownAndTheNextMemberActs()
    {
        SystemCombatant aria = Player("Aria");
        // Guard belongs to the player's faction but to a separate group, so it chooses by itself
        // and needs no dialog.
        SystemCombatant guard = Foe("Guard", new Group(HalvexFramework.Tests.Combatants.FactionProject.Player));
        Begin(BattleSystemType.Phase, aria, guard, Foe("Imp", foes));
        aria.Actions.FinishedChoosing = true;

        RunUntil(1, "choose");

        Assert.Empty(boxes.Opened);
        Assert.Equal("choose Guard new", Steps("choose"));
    }

    [Fact]
    public void BackingOutOfTheMenuPutsTheMemberBackAndOffersTheChoiceAgain()
    {
        SystemCombatant[] members = Start("Aria", "Bren", "Cid");
        Box.Accept(1);
        Frames(1);
        Assert.Equal(["Aria", "Cid"], Phase.CurrentFaction.Select(c => c.GetName()));

        members[1].Battle.EndBattleMenu(true);
        Frames(1);

        // Bren returns to the middle, where he was taken from, not to the end of the list.
        Assert.Equal(["Aria", "Bren", "Cid"], Phase.CurrentFaction.Select(c => c.GetName()));
        Assert.Equal(2, boxes.Opened.Count);
        Assert.Equal(["Aria", "Bren", "Cid"], Box.ChoiceTexts);
    }

    [Fact]
    public void TheMemberKeysPickTheNextAndPreviousMemberAndWrapAround()
    {
        Choice.useKeys = true;
        Choice.nextCombatantKeyID = NextKey;
        Choice.previousCombatantKeyID = PreviousKey;
        Start("Aria", "Bren", "Cid");
        List<string> picked = [];

        // The first press finds nobody choosing and takes Aria. Next then gives Bren and previous
        // Aria; previous from the first member wraps to Cid, and next from the last wraps to Aria.
        foreach (int key in new[] { NextKey, NextKey, PreviousKey, PreviousKey, NextKey })
        {
            Keys.Press(key);
            Frames(2);
            picked.Add(Phase.SelectingCombatant!.GetName());
        }

        Assert.Equal(["Aria", "Bren", "Aria", "Cid", "Aria"], picked);
    }

    [Fact]
    public void TheEndPhaseKeyEndsThePhaseOfAChoosingMember()
    {
        Choice.useKeys = true;
        Choice.endPhaseKeyID = EndPhaseKey;
        SystemCombatant[] members = Start("Aria", "Bren");
        Box.Accept(0);
        Frames(1);

        Keys.Press(EndPhaseKey);
        Frames(3);

        // Aria's open menu is closed without an action, and Bren is skipped along with her.
        Assert.Equal("choose Aria new, menu Aria, close Aria, choose Imp new", Steps("choose", "menu", "close"));
        Assert.Equal(0, members[0].Script.Picked);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void ClickingAnOfferedMemberPicksIt(bool allowClicking, bool cannotChoose, bool handled)
    {
        Choice.allowClicking = allowClicking;
        SystemCombatant[] members = Start("Aria", "Bren");
        // Bren is barred after the dialog has opened, so the click has to check whether he can
        // choose at that moment.
        members[1].Actions.FinishedChoosing = cannotChoose;

        Assert.Equal(handled, Phase.CombatantClicked(members[1]));
        Frames(1);
        Assert.Equal(handled ? "choose Bren new" : "", Steps("choose"));
    }
}
