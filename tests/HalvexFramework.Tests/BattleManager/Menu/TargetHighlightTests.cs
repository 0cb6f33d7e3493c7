/*
 * Tests what the battle menu's target highlight does as the selection moves: blinking, turning the
 * user, showing information boxes and clearing target cursors. Every test starts with
 * BeginTargeting, which sets up the battle and settings and opens the menu; Accept then opens
 * lists and Select moves between entries. Results are read from Menu.TargetHighlight, from the
 * shared blinks recorder or from the choice objects a test passed in, whose TargetBoxes the
 * highlight fills.
 */
using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.BattleSystems;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.BattleManager.Menu;

// Strike (Attack, entry 0) lists Imp and Goblin one by one; Sweep (Skills, third entry) both in one entry.
public sealed class TargetHighlightTests : BattleMenuProject
{
    private readonly RecordingBlinks blinks = new();

    /// <summary>
    /// Settings go in between BeginMenu and Open, so the menu opens with them. User and target
    /// share one display whose text is only the name, so a box for Goblin reads exactly "Goblin".
    /// Without arguments the array is empty and no information boxes are configured.
    /// </summary>
    private void BeginTargeting(params TargetInformationChoice[] information)
    {
        BeginMenu();
        Use<ITargetBlinking>(blinks);
        foreach (TargetInformationChoice choice in information)
        {
            choice.userInfo = choice.targetInfo = new TargetInformationDisplay { text = LanguageTexts.Of("%n") };
            choice.ownUserInfo = choice.ownTargetInfo = true;
        }
        Halvex.BattleSettings!.targetInformation = information;
        Open();
    }

    private void Select(int index) => Menu.Box!.Content!.Selection = index;

    [Fact]
    public void MovingBetweenTargetsStopsTheFirstsBlinkBeforeTheNextStartsAndKeepsTheAvailableTargets()
    {
        BeginTargeting();
        Accept(0);
        List<Combatant> available = Menu.TargetHighlight.AvailableTargets;
        Combatant[] before = [.. available];

        // The expected log is complete: the move to Goblin gives the last two entries, and
        // accepting the highlighted shortcut again may add none.
        Select(1);
        Menu.TargetHighlight.AcceptAction(Menu.TargetHighlight.Shortcut);

        Assert.Equal(["on Imp", "off Imp", "on Goblin"], blinks.Changes);
        Assert.Same(available, Menu.TargetHighlight.AvailableTargets);
        Assert.Equal(before, available);
        Menu.TargetHighlight.Clear();
        Assert.Empty(blinks.Blinking);
    }

    // In real time the fight goes on while the list is open: a foe that fell after the entry was selected is not
    // offered when the entry is accepted.
    [Fact]
    public void AcceptingTheSelectedEntryListsOnlyTheTargetsStillStanding()
    {
        BeginTargeting();
        Accept(0);
        IShortcut? strike = Menu.TargetHighlight.Shortcut;
        Assert.Contains(Imp, Menu.TargetHighlight.AvailableTargets);

        // The list built on opening still holds Imp at this point. Accepting the same shortcut has
        // to check the targets anew, unlike selecting the same ability twice, which keeps the
        // list.
        Imp.Status.DeathState = CombatantDeathState.Dead;
        Menu.TargetHighlight.AcceptAction(strike);

        Assert.DoesNotContain(Imp, Menu.TargetHighlight.AvailableTargets);
        Assert.Contains(goblin, Menu.TargetHighlight.AvailableTargets);
    }

    [Fact]
    public void TheSameAbilitySelectedTwiceRebuildsNothing()
    {
        BeginTargeting();
        Accept(1);
        var sweep = (AbilityBMItem)Menu.Items![2];
        sweep.Selected(Aria);
        int count = Menu.TargetHighlight.AvailableTargets.Count;
        // Aria serves as a marker: rebuilding the list would drop her, so a count one higher shows
        // it was left alone.
        Menu.TargetHighlight.AvailableTargets.Add(Aria);

        sweep.Selected(Aria);

        Assert.Equal(count + 1, Menu.TargetHighlight.AvailableTargets.Count);
    }

    [Fact]
    public void TheUserTurnsOncePerSelectionAndOnlyWhenTheCursorRestsOnTheTargetWithCursorOverTurning()
    {
        BeginTargeting();
        Halvex.BattleSettings!.rotateToTarget = true;
        Halvex.BattleSettings.rotateToTargetCursorOver = true;
        Aria.GameObject!.transform.position = new Vector3(0, 0, -5);
        Accept(0);
        // Imp is selected but no cursor-over has been reported, so the user must still face
        // straight ahead.
        Vector3 facing = Aria.GameObject.transform.forward;

        Battle.CombatantCursorOver(goblin);
        Select(1);
        Vector3 turned = Aria.GameObject.transform.forward;
        // Putting the rotation back makes a second turn visible: if RotateToTarget turned her
        // again for the same selection, the last assert would fail.
        Aria.GameObject.transform.rotation = Quaternion.identity;
        Menu.TargetHighlight.RotateToTarget();

        Assert.Equal(facing, Vector3.forward);
        Assert.NotEqual(Vector3.forward, turned);
        Assert.Equal(Vector3.forward, Aria.GameObject.transform.forward);
    }

    [Fact]
    public void InformationBoxesAreReusedByIndexAndTheSurplusCloses()
    {
        var information = new TargetInformationChoice { showTargetChanges = true, targetPositionOffset = new Vector2(0, 50) };
        BeginTargeting(information);
        Accept(0);
        // The box made for Imp has index 0, and Goblin, also a single target, takes over that same
        // instance with new text.
        GUIBox imps = Assert.Single(information.TargetBoxes);
        Select(1);
        Assert.Same(imps, Assert.Single(information.TargetBoxes));
        Assert.Equal("Goblin", ((DialogueContent)imps.Content!).Text);

        Cancel();
        Accept(1);
        Accept(2);
        Assert.Equal(2, information.TargetBoxes.Count);
        // The offset grows with the index: box 1 sits at 1 × (0, 50).
        Assert.Equal(new Vector2(0, 50), information.TargetBoxes[1].BaseOffset);
        // Going from two targets to one keeps the box at index 0 and closes the one at index 1.
        Menu.TargetHighlight.SelectTarget(Imp, null);

        Assert.Same(information.TargetBoxes[0], Assert.Single(information.TargetBoxes));
        Menu.TargetHighlight.Clear();
        Assert.Empty(information.TargetBoxes);
    }

    [Fact]
    public void ASharedColumnPutsTheUserFirstAndAllTargetsFollowInOneBoxOrEach()
    {
        // Equal IDs for user and target box put the user into the target list, so UserBox and
        // TargetBoxes[0] are one object.
        var column = new TargetInformationChoice { showUserChanges = true, showTargetChanges = true, userBoxID = 1, targetBoxID = 1, targetPositionOffset = new Vector2(0, 40) };
        var oneBox = new TargetInformationChoice { showTargetChanges = true, targetUseOneBox = true, targetSeparation = LanguageTexts.Of(", ") };
        BeginTargeting(column, oneBox);
        Accept(1);

        Accept(2);

        Assert.True(column.UserBoxInTargetList);
        Assert.Same(column.TargetBoxes[0], column.UserBox);
        Assert.Equal(["Aria", "Imp", "Goblin"], column.TargetBoxes.Select(b => ((DialogueContent)b.Content!).Text));
        // The user counts as index 0, so Goblin at index 2 is offset by 2 × 40 = 80.
        Assert.Equal(new Vector2(0, 80), column.TargetBoxes[2].BaseOffset);
        Assert.Equal("Imp, Goblin", ((DialogueContent)Assert.Single(oneBox.TargetBoxes).Content!).Text);
    }

    [Fact]
    public void WithCursorOverOnlyTheBoxOfTheCombatantUnderTheCursorShows()
    {
        var information = new TargetInformationChoice { showTargetChanges = true, targetCursorOver = true };
        BeginTargeting(information);
        Accept(1);
        Accept(2);
        // The boxes exist from the start and are only hidden, so moving the cursor toggles them
        // instead of creating them.
        Assert.All(information.TargetBoxes, b => Assert.True(b.hidden));

        Battle.CombatantCursorOver(goblin);
        Assert.Equal([true, false], information.TargetBoxes.Select(b => b.hidden));

        Battle.CombatantCursorOver(null);
        Assert.All(information.TargetBoxes, b => Assert.True(b.hidden));
    }

    [Fact]
    public void ATargetShownAgainKeepsItsTextUntilItReportsAChange()
    {
        var information = new TargetInformationChoice { showUserChanges = true, showTargetChanges = true, userBoxID = 1, targetBoxID = 1 };
        BeginTargeting(information);
        Accept(0);
        // With the shared box ID the user has index 0, which puts the target at index 1.
        string imps = ((DialogueContent)information.TargetBoxes[1].Content!).Text;
        string user = ((DialogueContent)information.TargetBoxes[0].Content!).Text;

        Select(1);
        Select(0);
        // Assert.Same compares references, so text that was built again would fail even with equal
        // letters.
        Assert.Same(imps, ((DialogueContent)information.TargetBoxes[1].Content!).Text);
        Assert.Same(user, ((DialogueContent)information.TargetBoxes[0].Content!).Text);

        // The rename is the change Imp reports. Only his text is renewed on the next visit; the
        // user's string stays the same instance.
        Imp.SetName("Red Imp");
        Select(1);
        Select(0);
        Assert.Equal("Red Imp", ((DialogueContent)information.TargetBoxes[1].Content!).Text);
        Assert.Same(user, ((DialogueContent)information.TargetBoxes[0].Content!).Text);
    }

    [Fact]
    public void ClearingTheHighlightTakesAwayTheTargetCursorsOnly()
    {
        BeginTargeting();
        CursorSettings cursors = Halvex.MenuSettings!.cursorSettings;
        Accept(0);
        cursors.ShowCursor(CursorType.InActionPlayer);
        cursors.ShowCursor(CursorType.TargetEnemyValid);

        Menu.TargetHighlight.Clear();

        Assert.Equal([CursorType.InActionPlayer], cursors.Current);
    }
}
