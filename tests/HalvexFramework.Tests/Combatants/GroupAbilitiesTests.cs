/*
 * Covers how a group learns, raises, forgets, marks, saves and loads abilities, and how the stored
 * shortcuts stay hooked to the battle leader. The constructor starts a project with three
 * abilities, records console output, sets the first-add marking rule and puts three members into
 * battle, the first of them as leader. Tests work through the recording group's abilities, whose
 * entries list in HookedTo the combatants they are hooked to at that moment. The last test repeats
 * this with the player's group, where the leader changes in several ways.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants.Recording;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Combatants;

public sealed class GroupAbilitiesTests : HeadlessFixture
{
    private readonly RecordingGroupOutput output = new();
    private readonly RecordingGroup group = new(1);
    private readonly InBattleCombatant[] made;

    public GroupAbilitiesTests()
    {
        // The list order gives the IDs: Slash 0, Fire 1, Heal 2, so 3 is the first ID outside the
        // list. Six levels each leave room for the tests that raise an ability up to level 6.
        Start(null, List("abilities", Named(new Ability { level = [new(), new(), new(), new(), new(), new()] }, "Slash"), Named(new Ability { level = [new(), new(), new(), new(), new(), new()] }, "Fire"), Named(new Ability { level = [new(), new(), new(), new(), new(), new()] }, "Heal")));
        _ = output.RecordConsole();
        MarkBy(MarkNewContentType.FirstAdd);
        made = [new(0, group, "Ann"), new(1, group, "Bo"), new(2, group, "Cy")];
        foreach (InBattleCombatant member in made)
        {
            member.InBattle = true;
        }
    }

    private RecordingGroupAbilities Abilities => group.Recording;

    /// <summary>
    /// Writes to the shared inventory settings, so a test can replace the rule set by the
    /// constructor before it learns anything.
    /// </summary>
    private static void MarkBy(MarkNewContentType type) => Halvex.InventorySettings!.markNewContent.markNewContent.markType = type;

    [Fact]
    public void LearningANewAbilityStoresItHookedToTheBattleLeaderMarkedAsAFirstAddition()
    {
        int changed = 0;
        // A call for another group would add 100, so a total of 1 proves both a single call and
        // the right group.
        Abilities.Changed += g => changed += g == group ? 1 : 100;

        Assert.True(Abilities.Learn(1, 2, true, true));

        var entry = (RecordingAbilityShortcut)Abilities.GetLearned(1)!;
        Assert.Equal((1, 2, 2, true), (entry.ID, entry.Level, entry.UseLevel, entry.IsNewContent));
        Assert.Equal([made[0]], entry.HookedTo);
        // Not the player's group: no notification; and without objects the console's range leaves the line out.
        Assert.Empty(output.Lines);
        Assert.Empty(Halvex.GUI!.GetNotifications(GUISystem.NotificationKeys.Inventory));
        Assert.Equal(1, changed);
        Assert.Equal([entry], Abilities.GetAbilities());
    }

    /// <summary>
    /// An ability known at level 3 is offered again at the same and at a lower level, through both
    /// overloads. Neither may change the entry or raise Changed.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void LearningAnAbilityKnownAtThatLevelOrHigherIsRefused(int level)
    {
        Abilities.Learn(1, 3, false, false);
        int changed = 0;
        // Subscribed after the first learning, so only the refused attempts could count.
        Abilities.Changed += _ => changed++;

        Assert.False(Abilities.Learn(1, level, true, true));
        Assert.False(Abilities.Learn(new AbilityShortcut(1, level, AbilityActionType.Ability), true, true));

        Assert.Equal((0, 3), (changed, Abilities.GetLearned(1)!.Level));
        Assert.Empty(output.Lines);
    }

    [Fact]
    public void RaisingAnAbilityKeepsTheStoredEntryAndHandsItToTheNotificationAndTheConsole()
    {
        Abilities.Learn(1, 3, false, false);
        AbilityShortcut entry = Abilities.GetLearned(1)!;
        // With the use level lowered to 1, the final 6 shows that raising the level also lifts the
        // use level.
        entry.SetUseLevel(1);

        Assert.True(Abilities.Learn(1, 4, true, true));
        Assert.True(Abilities.Learn(new AbilityShortcut(1, 6, AbilityActionType.Ability), true, false));

        // Other code may hold the stored shortcut, so a raise has to change that object and not
        // put a new one in its place.
        Assert.Same(entry, Abilities.GetLearned(1));
        Assert.Equal((6, 6), (entry.Level, entry.UseLevel));
        Assert.Single(Abilities.GetAbilities());
    }

    [Fact]
    public void LearningAShortcutStoresAHookedCopyOfIt()
    {
        // The given shortcut stays the caller's: the group hooks its own copy to the leader, and
        // the given one ends with no hook.
        var given = new RecordingAbilityShortcut(2, 3);

        Assert.True(Abilities.Learn(given, false, false));

        var stored = (RecordingAbilityShortcut)Abilities.GetLearned(2)!;
        Assert.NotSame(given, stored);
        Assert.Equal((2, 3), (stored.ID, stored.Level));
        Assert.Equal([made[0]], stored.HookedTo);
        Assert.Empty(given.HookedTo);
    }

    /// <summary>
    /// The flags stand for the first learning, a raise, and learning again after forgetting.
    /// FirstAdd does not mark the relearned ability, because the group remembers that its ID was
    /// added before; EachAdd marks it but not the raise; EachChange marks all three.
    /// </summary>
    [Theory]
    [InlineData(MarkNewContentType.None, false, false, false)]
    [InlineData(MarkNewContentType.FirstAdd, true, false, false)]
    [InlineData(MarkNewContentType.EachAdd, true, false, true)]
    [InlineData(MarkNewContentType.EachChange, true, true, true)]
    public void TheAbilityMarkerMarksTheFirstLearningARaiseAndALearningAfterForgetting(MarkNewContentType type, bool first, bool raised, bool again)
    {
        MarkBy(type);
        int changed = 0;
        Abilities.Changed += _ => changed++;

        Abilities.Learn(1, 1, false, false);
        AbilityShortcut entry = Abilities.GetLearned(1)!;
        bool[] marks = [entry.IsNewContent, false, false];
        // Cleared so that a mark found after the raise can only come from the raise.
        entry.IsNewContent = false;
        Abilities.Learn(1, 2, false, false);
        marks[1] = entry.IsNewContent;
        Assert.True(Abilities.Forget(1, true, true));
        // Forgetting what is no longer known returns false and raises no event. The four changes
        // counted below are the learning, the raise, the first forgetting and the relearning.
        Assert.False(Abilities.Forget(1, true, true));
        Assert.True(Abilities.Learn(1, 1, false, false));
        marks[2] = Abilities.GetLearned(1)!.IsNewContent;

        Assert.Equal([first, raised, again], marks);
        // A forgotten entry has to let go of the leader, or it would go on reacting to a combatant
        // it no longer belongs to.
        Assert.Empty(((RecordingAbilityShortcut)entry).HookedTo);
        Assert.Empty(output.Lines);
        Assert.Equal(4, changed);
    }

    [Fact]
    public void ConsoleLinesFollowTheConsolesLearningAndForgettingSwitches()
    {
        output.DisplayLearning = false;
        output.DisplayForgetting = false;

        Abilities.Learn(1, 1, false, true);
        Abilities.Forget(1, false, true);

        Assert.Empty(output.Lines);
    }

    [Fact]
    public void TheSavedAbilitiesLoadHookedToTheBattleLeaderAndIDsNoLongerInTheListAreDropped()
    {
        Abilities.Learn(0, 2, false, false);
        Abilities.Learn(2, 1, false, false);
        // Forgetting removes the entry but not the memory of the addition, which is why the saved
        // addedAbilities still hold 0 and 2.
        Abilities.Forget(2, false, false);
        DataObject saved = Abilities.SaveGame();
        // IDs -1 and 3 lie on either side of the valid range 0 to 2 and are dropped on loading,
        // while the added entry 1 is kept. With the saved 0 that makes [0, 1].
        DataObject?[] learned = [.. saved.GetFileArray("learned")!, Entry(-1), Entry(3), Entry(1)];
        saved.Set("learned", learned);
        group.SetLeader(made[1], false);
        var loaded = new RecordingGroup(1);
        // Lee joins before the load, since loaded entries are hooked to the leader the new group
        // has at that moment. The change of leader in the old group has no effect on them.
        Combatant leader = new InBattleCombatant(0, loaded, "Lee");

        loaded.Abilities.LoadGame(saved);

        Assert.Equal([0, 1], loaded.Abilities.GetAbilities().Select(a => a.ID));
        Assert.All(loaded.Abilities.GetAbilities(), a => Assert.Equal([leader], ((RecordingAbilityShortcut)a).HookedTo));
        Assert.True(saved.Get("addedAbilities", out int[] added));
        Assert.Equal([0, 2], added);
        // Learned before the save, so this is an addition again, which the first-add rule does not mark.
        loaded.Abilities.Learn(2, 1, false, false);
        Assert.False(loaded.Abilities.GetLearned(2)!.IsNewContent);
    }

    [Fact]
    public void AGroupThatNeverLearnedWritesNoAddedAbilities()
    {
        DataObject saved = Abilities.SaveGame();

        Assert.Empty(saved.GetFileArray("learned")!);
        Assert.False(saved.ContainsArray<int>("addedAbilities"));
        // Something is learned after saving to show that loading replaces the current abilities:
        // the empty save leaves none.
        Abilities.Learn(1, 1, false, false);
        Abilities.LoadGame(saved);
        Assert.Empty(Abilities.GetAbilities());
    }

    [Fact]
    public void TheHooksFollowEveryChangeOfThePlayersBattleLeader()
    {
        Group player = Halvex.Game.ActiveGroup;
        InBattleCombatant[] heroes = [new(0, player, "Ann"), new(0, player, "Bo"), new(0, player, "Cy"), new(0, player, "Dee")];
        foreach (InBattleCombatant hero in heroes)
        {
            hero.InBattle = true;
        }
        // Handing in a recording shortcut makes the stored copy a recording one too, which the
        // cast relies on. The same entry is watched to the end, so each assertion shows that the
        // old leader was unhooked and the new one hooked.
        player.Abilities.Learn(new RecordingAbilityShortcut(1, 1), false, false);
        var entry = (RecordingAbilityShortcut)player.Abilities.GetLearned(1)!;
        Assert.Equal([heroes[0]], entry.HookedTo);

        player.LeaveBattle(heroes[0], false);
        Assert.Equal([heroes[1]], entry.HookedTo);

        player.SetLeader(heroes[2], false);
        Assert.Equal([heroes[2]], entry.HookedTo);

        // Hiding the leader passes the lead to Bo, now first in the battle order.
        player.HideMember(heroes[2]);
        Assert.Equal([heroes[1]], entry.HookedTo);

        // Bo is left out of the new battle group, so its first entry, Dee, takes over.
        player.SetBattleGroup([heroes[3], heroes[0]]);
        Assert.Equal([heroes[3]], entry.HookedTo);

        // The new leader is sought by the explicit call; Ann is the remaining living member of the
        // battle group.
        heroes[3].Status.DeathState = CombatantDeathState.Dead;
        player.FindNewBattleLeader();
        Assert.Equal([heroes[0]], entry.HookedTo);

        // Setting the maximum is enough to change the leader and move the hook, without a call on
        // the group.
        Halvex.Battle!.PlayerMaxBattleGroupSize = 1;
        Assert.Equal([heroes[2]], entry.HookedTo);
        Assert.Same(heroes[2], player.BattleLeader);
    }

    /// <summary>
    /// Gives an ID the form it has in the "learned" array of a save, whether or not the project has
    /// such an ability.
    /// </summary>
    private static DataObject Entry(int id) => new AbilityShortcut(id, 1, AbilityActionType.Ability).SaveGame();
}
