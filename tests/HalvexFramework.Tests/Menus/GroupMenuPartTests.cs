/*
 * Checks a group menu part that moves heroes between battle and reserve through an action box, a
 * battle box and a reserve box, and a companion part that shows the selected hero. A test first
 * arranges the group through Party, then Show puts the parts on the screen with Aria as user.
 * Selections, cancels and drags follow, and the outcome is compared with the group itself as well
 * as with the part's member lists.
 */
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Tests.Menus;

// The group part and its companion on the sample's three heroes, who all fight at first.
public sealed class GroupMenuPartTests : SampleMenuPartFixture
{
    private Group Party => Halvex.Game.ActiveGroup;

    /// <summary>
    /// Without actions the part offers Change at index 0 and Remove at index 1, which the tests
    /// rely on when they select by number.
    /// </summary>
    private static GroupMenuPart Part(MenuBoxDisplay display, MenuBoxDisplay displayText, params GroupMenuAction[] actions) => new()
    {
        guiBoxID = 10,
        guiBoxID2 = 12,
        guiBoxID3 = 20,
        display = display,
        displayText = displayText,
        menuItem = actions.Length == 0 ? [new(GroupMenuAction.Change), new(GroupMenuAction.Remove)] : [.. actions.Select(a => new GroupMenuItem(a))],
    };

    private void Show(params BaseMenuPart[] parts)
    {
        Screen.part = parts;
        Screen.Combatant = Aria;
        Screen.Show();
        Frames(2);
    }

    [Fact]
    public void RemoveCannotTakeTheLastBattleMemberNorChangeALockedOne()
    {
        Party.LeaveBattle(Bren, false);
        Party.LeaveBattle(Cato, false);
        GroupMenuPart part = Part(MenuBoxDisplay.Multi, MenuBoxDisplay.Multi, GroupMenuAction.Remove);
        part.showActionBox = false;
        Show(part);
        // Aria is the only one left in battle, so Remove is refused both on her entry and by the
        // menu item itself.
        Assert.False(part.BattleChoices[0].Active);
        Assert.False(part.menuItem[0].CanUseBattleGroup(Aria));

        Party.JoinBattle(Bren);
        Party.LockBattleMember(Aria);
        part.menuItem[0].action = GroupMenuAction.Change;
        // The lock and the new action were set while the part was open, so the choices have to be
        // rebuilt before they show it.
        part.Refresh();
        // Aria is locked: her entry and, while she is selected, the reserve's entries are inactive; the empty slot takes a change.
        Assert.Equal([false, true, true], part.BattleChoices.Select(c => c.Active));
        Assert.Equal([false], part.NonBattleChoices.Select(c => c.Active));
        Assert.True(part.menuItem[0].CanUseBattleGroup(null));
    }

    [Fact]
    public void AnEmptySlotUpToTheBattleGroupSizeTakesTheReserveMemberChosenNext()
    {
        Halvex.Battle.PlayerMaxBattleGroupSize = 4;
        Party.LeaveBattle(Cato, false);
        GroupMenuPart part = Part(MenuBoxDisplay.Multi, MenuBoxDisplay.Multi);
        Show(part);
        // Slots without a member are null and fill the list up to the group size of 4, behind the
        // real members.
        Assert.Equal([Aria, Bren, null, null], part.BattleMembers);

        part.ChoiceSelected(0, part.ActionBox!);
        // Slot 2 is empty, so choosing it asks for a member: the focus moves to the reserve box,
        // where entry 0 is Cato. He takes the slot, leaving one null.
        part.ChoiceSelected(2, part.BattleBox!);
        Assert.True(part.NonBattleBox!.Focused);
        part.ChoiceSelected(0, part.NonBattleBox!);
        Frames(2);
        Assert.Equal([Aria, Bren, Cato], Party.GetBattle());
        Assert.Equal([Aria, Bren, Cato, null], part.BattleMembers);
    }

    [Fact]
    public void TheSameDisplaysWalkOneBoxFromActionsToBattleToReserveAndBackAndCloseTheScreenFromTheActions()
    {
        Party.LeaveBattle(Cato, false);
        GroupMenuPart part = Part(MenuBoxDisplay.Same, MenuBoxDisplay.Same);
        part.useTitleNon = true;
        part.titleNon = ["Reserve for %n"];
        part.menuItem[0].button = [new("Change")];
        Show(part);
        GUIBox one = part.ActionBox!;
        Assert.Equal("AI Slots", one.settings.name);

        part.ChoiceSelected(0, one);
        Assert.Same(one, part.BattleBox);
        part.ChoiceSelected(0, one);
        Assert.Same(one, part.NonBattleBox);
        // %n in the reserve title stands for the name of the chosen action, here Change.
        Assert.Equal("Reserve for Change", ((DialogueContent)one.Content!).Name);
        part.Canceled(one);
        Assert.Same(one, part.BattleBox);
        part.Canceled(one);
        Assert.Same(one, part.ActionBox);
        // From the action box there is no earlier step, so this third cancel closes the screen. No
        // frame has run yet, which is why the status is Closing.
        part.Canceled(one);
        Assert.Equal(MenuStatus.Closing, Screen.Status);
    }

    [Fact]
    public void InTheOneDisplayTheBattleBoxOpensOnlyOnceTheActionBoxHasClosed()
    {
        GroupMenuPart part = Part(MenuBoxDisplay.One, MenuBoxDisplay.Multi);
        Show(part);
        Assert.Null(part.BattleBox);

        part.ChoiceSelected(1, part.ActionBox!);
        Assert.Null(part.BattleBox);
        // Enough frames for the action box to finish closing; only then may the battle box appear,
        // and the reserve box opens along with it.
        Frames(30);
        Assert.Null(part.ActionBox);
        Assert.True(part.BattleBox!.Focused);
        // Without a reserve title set, the reserve box has no name.
        Assert.Equal(string.Empty, ((DialogueContent)part.NonBattleBox!.Content!).Name);
    }

    [Fact]
    public void ABattleMemberDroppedIntoTheReserveLeavesTheBattleUnlessLastAndIsSelectedThere()
    {
        GroupMenuPart part = Part(MenuBoxDisplay.Multi, MenuBoxDisplay.Multi);
        part.enableDrag = true;
        Show(part);
        GUIBoxAudioType sound = GUIBoxAudioType.None;
        void DropIntoReserve(Combatant member)
        {
            // Looked up again for each drop, because an earlier one may have moved the member to
            // another index. The drop index -1 below aims at the box itself and not at one of its
            // entries.
            int at = part.BattleMembers.ToList().IndexOf(member);
            var drag = new DragInfo(part, part.BattleChoices[at], part.BattleBox, at);
            part.ChoiceDropped(-1, part.NonBattleBox!, drag, ref sound);
        }

        DropIntoReserve(Bren);
        DropIntoReserve(Cato);
        Assert.Equal([Aria], Party.GetBattle());
        Assert.Same(Cato, part.NonBattleMembers[part.NonBattleSelection]);
        DropIntoReserve(Aria);
        Assert.Equal([Aria], Party.GetBattle());
    }

    [Fact]
    public void ABattleScopedCompanionIgnoresTheReserveAndItsPagesWrap()
    {
        Party.LeaveBattle(Cato, false);
        GroupMenuPart part = Part(MenuBoxDisplay.Multi, MenuBoxDisplay.Multi);
        var companion = new GroupCombatantMenuPart { guiBoxID = 18, scope = GroupMenuCombatantScope.Battle };
        companion.infoDisplay.page = [new CombatantPage(), new CombatantPage(), new CombatantPage()];
        companion.infoDisplay.pageKeys.acceptNext = true;
        Show(part, companion);
        Assert.Same(Aria, companion.Combatant);

        // Cato sits at this reserve index, so a companion that listened to the reserve would
        // switch to him.
        part.SelectionChanged(0, part.NonBattleBox!);
        Assert.Same(Aria, companion.Combatant);
        part.SelectionChanged(1, part.BattleBox!);
        Assert.Same(Bren, companion.Combatant);

        // Three accepts on three pages go 0, 1, 2 and back to 0.
        for (int i = 0; i < 3; i++)
        {
            companion.ChoiceSelected(0, companion.Box!);
        }
        Assert.Equal(0, companion.Page);
        Assert.True(companion.Box!.focusable);
    }

    [Fact]
    public void DraggingInTheBattleBoxChangesTheBattleOrderAndTheLeader()
    {
        GroupMenuPart part = Part(MenuBoxDisplay.Multi, MenuBoxDisplay.Multi);
        part.allowDragSortBattle = true;
        Show(part);

        // Moves index 2 to index 0: Cato comes first and the others shift down by one. The leader
        // follows the new first place.
        part.ChoiceDragSort(part.BattleBox!, 2, 0);
        Assert.Equal([Cato, Aria, Bren], Party.GetBattle());
        Assert.Equal([Cato, Aria, Bren], part.BattleMembers);
        Assert.Same(Cato, Party.Leader);
    }
}
