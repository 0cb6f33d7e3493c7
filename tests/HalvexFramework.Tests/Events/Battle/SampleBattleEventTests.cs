/*
 * Tests the content of the sample project, not the engine's rules: its battle events, the goblin's
 * AI graph, the start and end events and one global event. The constructor loads the project, then
 * a test follows a graph from its start index through the next fields and checks the settings of
 * the steps on the way. Most of the tests don't run the events; they read them as data, so a
 * change in the sample's files or in the order of its steps can break them. The last test does run
 * frames, to count time.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;
using AISteps = HalvexFramework.AI.Steps;

namespace HalvexFramework.Tests.Events.Battle;

public sealed class SampleBattleEventTests : HeadlessFixture
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the project is loaded afresh and no case
    /// sees what another has changed.
    /// </summary>
    public SampleBattleEventTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    /// <summary>
    /// There must be exactly one wait step in the event; none or a second one fails here, before
    /// any time is compared.
    /// </summary>
    private static float Wait(BaseEvent read) => Assert.Single(read.step.OfType<WaitStep>()).time.GetValue(read);

    [Fact]
    public void TheAttackPlaysAttackOnItsUserWaitsForItIsCalculatedAndWaitsLessAfterAMiss()
    {
        Ability attack = Halvex.Abilities!.Get(3)!;
        BattleAnimationSetting animation = attack.level[0].active!.battleAnimation;

        Assert.Equal("Attack", attack.GetName());
        Assert.True(animation.animate);
        var battleEvent = BattleEvent.FromAsset(Assert.Single(animation.animation!).evt!);
        Assert.Equal("Events/BattleEvents/attack.xml", battleEvent.Source);
        // The calculation is a step of the graph. Were this flag still set at the end, the event
        // would calculate as well, as the battle event tests show.
        Assert.False(battleEvent.calcNeeded);
        Assert.Equal(4, battleEvent.step.Length);
        CombatantAnimationStep play = Assert.IsType<CombatantAnimationStep>(battleEvent.step[0]);
        // Actor index 0 is the user of the action. The step waits for the animation and then goes
        // to index 1, so the damage isn't worked out before the swing is over.
        Assert.Equal((StepObjectType.Actor, 0, 12, true, false, 1), (play.animate.type, play.animate.aID, play.typeID, play.wait, play.stop, play.next));
        // The calculation, then a wait while the hit shows; a miss waits less.
        CalculateStep calculate = Assert.IsType<CalculateStep>(battleEvent.step[1]);
        Assert.Equal((true, 2, 3, false, false), (calculate.useMiss, calculate.next, calculate.nextMiss, calculate.useCritical, calculate.useBlock));
        WaitStep hit = Assert.IsType<WaitStep>(battleEvent.step[2]);
        WaitStep miss = Assert.IsType<WaitStep>(battleEvent.step[3]);
        // Both waits end the event, as their next is -1. A hit takes the path 0, 1, 2 and waits
        // 0.3, a miss the path 0, 1, 3 and waits 0.1.
        Assert.Equal((0.3f, -1, 0.1f, -1), (hit.time.value, hit.next, miss.time.value, miss.next));
        Assert.Equal("Attack", Halvex.AnimationTypes!.GetName(play.typeID));
    }

    [Theory]
    [InlineData(1, "Fire", "Events/BattleEvents/fire.xml")]
    [InlineData(2, "Heal", "Events/BattleEvents/heal.xml")]
    public void FireAndHealAreCalculatedByAStepThenWaitWhileTheyShowLessAfterAMiss(int id, string name, string source)
    {
        Ability ability = Halvex.Abilities!.Get(id)!;
        BattleAnimationSetting animation = ability.level[0].active!.battleAnimation;

        Assert.Equal(name, ability.GetName());
        Assert.True(animation.animate);
        var battleEvent = BattleEvent.FromAsset(Assert.Single(animation.animation!).evt!);
        Assert.Equal(source, battleEvent.Source);
        Assert.False(battleEvent.calcNeeded);
        // The graph is entered at its start index. From the calculation a hit goes to index 1 and
        // a miss to the short wait at index 2.
        CalculateStep calculate = Assert.IsType<CalculateStep>(battleEvent.step[battleEvent.startIndex]);
        Assert.Equal((true, 1, 2), (calculate.useMiss, calculate.next, calculate.nextMiss));
        Assert.Equal(0.1f, Assert.IsType<WaitStep>(battleEvent.step[2]).time.value);
        // Heal has a plain wait at index 1 and is done here; the rest of the test follows the
        // longer path of Fire.
        if (name != "Fire")
        {
            Assert.Equal(0.3f, Assert.IsType<WaitStep>(battleEvent.step[1]).time.value);
            return;
        }
        // A hit flashes the target red while the camera shakes for the same wait.
        FadeObjectStep flash = Assert.IsType<FadeObjectStep>(battleEvent.step[1]);
        // Actor index 1 is the targets. The flash doesn't wait, so the event goes straight on to
        // the shake and the two are seen together; the shake is the one that holds the event for
        // 0.3.
        Assert.Equal((StepObjectType.Actor, 1, true, false), (flash.onObject.type, flash.onObject.aID, flash.flash, flash.wait));
        // Bounds instead of exact values leave room to tune the shade as long as it stays a clear
        // red.
        Assert.True(flash.color.endColor.r > 0.9f && flash.color.endColor.g < 0.2f && flash.color.endColor.b < 0.2f);
        ShakeCameraStep shake = Assert.IsType<ShakeCameraStep>(battleEvent.step[flash.next]);
        Assert.Equal((0.3f, true), (shake.time.value, shake.wait));
        // Then, in grid battles, a flame on each cell within 1 of the target's, gone when the event ends; elsewhere the
        // store finds no cell and the event ends with the shake.
        StoreGridCellsStep cells = Assert.IsType<StoreGridCellsStep>(battleEvent.step[shake.next]);
        // The cells are counted from the target, index 1, while the user of the range is given
        // apart as index 0.
        Assert.Equal((StoreGridCellType.Custom, 1, 1, true, 0), (cells.type, cells.gridRange!.gridRange, cells.usedObject.aID, cells.useSeparateUser, cells.userObject!.aID));
        IsGridBattleStep grid = Assert.IsType<IsGridBattleStep>(battleEvent.step[cells.next]);
        // Outside a grid battle the event ends here, so the spawn step, which needs the stored
        // cells, isn't reached.
        Assert.Equal(-1, grid.nextFail);
        SpawnPrefabStep flames = Assert.IsType<SpawnPrefabStep>(battleEvent.step[grid.next]);
        Assert.Equal(("fireCells", "Flame"), (flames.useObject.objectKey.GetValue(), battleEvent.GetPrefab(flames.id)!.name));
        Assert.True(battleEvent.destroyPrefabs);
        Assert.Equal(-1, Assert.IsType<WaitStep>(battleEvent.step[flames.next]).next);
    }

    [Fact]
    public void AGridMoveWalksItsPathCellByCellAndTheGridArenasEndRemovesTheTiles()
    {
        BattleAnimationSetting animation = Halvex.BattleSystem!.gridSettings.moveCommand.battleAnimation;
        Assert.True(animation.animate);
        var walk = BattleEvent.FromAsset(Assert.Single(animation.animation!).evt!);
        Assert.Equal("Events/BattleEvents/grid_move.xml", walk.Source);

        // While cells are left: take the next one off the path, walk there, and again; then end the path.
        HasGridPathLeftStep left = Assert.IsType<HasGridPathLeftStep>(walk.step[walk.startIndex]);
        StoreGridPathStep next = Assert.IsType<StoreGridPathStep>(walk.step[left.next]);
        // Taking the cell off the path is what lets the loop end: with three cells left the check
        // passes three times and fails the fourth. If the cell stayed, the walk would go to the
        // same one for ever.
        Assert.Equal((GridPathCellSelection.Next, true, false), (next.cellSelection, next.removeFromPath, next.storeCombatant));
        ChangePositionStep step = Assert.IsType<ChangePositionStep>(walk.step[next.next]);
        // The store step writes the cell under a key and the move reads its target by a key, so
        // the two must be equal. The move also waits, or the next cell would be taken before this
        // one is reached.
        Assert.Equal((true, true, true, next.foundObject.objectKey.GetValue()), (step.toObject, step.move, step.wait, step.targetObject!.objectKey.GetValue()));
        // Going back to the start index closes the loop; the way out is the failing check, which
        // leads to the step that ends the path.
        Assert.Equal(walk.startIndex, step.next);
        Assert.IsType<EndGridPathsStep>(walk.step[left.nextFail]);

        var folder = new ProjectFolder(SampleProject.Folder, new SecurityHandler(new SecurityKeys(TestKeys.Pair(1), TestKeys.Pair(2))), null);
        // The four endings are read straight from their files by path. In each of them hiding the
        // grid must be the first step to run.
        foreach (string end in new[] { "grid_arena_victory", "grid_arena_defeat", "grid_arena_escape", "grid_arena_end" })
        {
            var ending = BattleEndEvent.FromAsset(folder.LoadEvent("Events/BattleEndEvents/" + end + ".xml")!);
            ShowBattleGridStep hide = Assert.IsType<ShowBattleGridStep>(ending.step[ending.startIndex]);
            Assert.False(hide.show);
            Assert.False(hide.useObject);
        }
    }

    [Fact]
    public void TheGoblinChecksItsDistanceAndTurnsToItsTargetBeforeSlashingOrMovesFirst()
    {
        HalvexFramework.AI.BattleAI goblin = Halvex.BattleAIs!.Get(0)!;
        // The living heroes first, then the weakest of them.
        AISteps.CheckStatusStep living = Assert.IsType<AISteps.CheckStatusStep>(goblin.step[goblin.startIndex]);
        Assert.Equal((HalvexFramework.AI.FoundTargets.Clear, HalvexFramework.AI.BattleAITargetType.Enemy, "Alive"),
            (living.foundType, living.targetType, Halvex.StatusRequirementTemplates!.GetName(Assert.Single(living.req)!.templateID)));
        AISteps.GetStatusValueStep weakest = Assert.IsType<AISteps.GetStatusValueStep>(goblin.step[living.next]);
        Assert.Equal((HalvexFramework.AI.FoundTargets.Check, HalvexFramework.AI.BattleAITargetType.None), (weakest.foundType, weakest.targetType));
        AISteps.CheckGridDistanceStep check = Assert.IsType<AISteps.CheckGridDistanceStep>(goblin.step[weakest.next]);
        // The check wants a distance equal to 1, that is a target on a neighbouring cell. If it
        // passes, the goblin turns and slashes; if it fails, it moves first.
        Assert.Equal((HalvexFramework.AI.FoundTargets.CheckKeep, HalvexFramework.AI.BattleAITargetType.None, VariableValueCheck.IsEqual, 1f),
            (check.foundType, check.targetType, check.check, check.value.value));
        Assert.IsType<AISteps.GridRotateToTargetStep>(goblin.step[check.next]);
        AISteps.AbilityStep slash = Assert.IsType<AISteps.AbilityStep>(goblin.step[goblin.step[check.next]!.next]);
        // Off the grid the check fails and the move finds no grid, so the graph goes on to Slash as before.
        AISteps.GridMoveStep move = Assert.IsType<AISteps.GridMoveStep>(goblin.step[check.nextFail]);
        // Both exits of the move lead to the very same step object, so the goblin slashes whether
        // or not the move found a way.
        Assert.Same(slash, goblin.step[move.next]);
        Assert.Same(slash, goblin.step[move.nextReachable]);
    }

    [Fact]
    public void TheVictoryCollectsTheGainsFirstAndGoesOnWhenTheirDialogIsDone()
    {
        var victory = BattleEndEvent.FromAsset(Halvex.BattleSystem!.GetVictoryEvent(BattleSystemType.TurnBased)!);

        // The gains boxes wait for their Ok, so a player can read them.
        CollectBattleGainsStep collect = Assert.IsType<CollectBattleGainsStep>(victory.step[victory.startIndex]);
        // The step shows the gains, doesn't close them by itself and holds the event until they
        // are done. Its next is index 0, so the step listed first in the array runs after it.
        Assert.Equal((true, true, false, 0), (collect.wait, collect.collectGains.display, collect.collectGains.autoClose, collect.next));
    }

    // A box with an Ok waits for it: one that closes by itself while showing an Ok takes the player's reading away.
    [Fact]
    public void EveryBattleBoxThatShowsAnOkWaitsForIt()
    {
        var folder = new ProjectFolder(SampleProject.Folder, new SecurityHandler(new SecurityKeys(TestKeys.Pair(1), TestKeys.Pair(2))), null);
        var events = new List<(string Name, BaseEventStep?[] Steps)>();
        // The folder is searched instead of a list being kept here, so a new ending is covered as
        // soon as its file exists.
        foreach (string file in Directory.GetFiles(Path.Combine(SampleProject.Folder, "Events", "BattleEndEvents"), "*.xml"))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            events.Add((name, BattleEndEvent.FromAsset(folder.LoadEvent("Events/BattleEndEvents/" + name + ".xml")!).step));
        }
        // A failed escape's box too: it waits in the middle of the fight.
        events.Add(("escape", BattleEvent.FromAsset(Assert.Single(Halvex.BattleSettings!.battleAnimations.escapeAnimation.animation!).evt!).step));
        // Finds are gathered and checked at the end, so a failure names all the boxes at once and
        // not just the first.
        var closing = new List<string>();
        foreach ((string name, BaseEventStep?[] steps) in events)
        {
            // The array may hold null entries; the patterns below don't match null, so these are
            // passed over.
            foreach (BaseEventStep? step in steps)
            {
                // A box breaks the rule when it closes by itself and still shows its Ok, which is
                // when blockAccept is false. A caption with blockAccept set has no button and
                // passes.
                if (step is ShowDialogueStep { dialogue: { type: DialogueType.AutoClose or DialogueType.Notification, blockAccept: false } })
                    closing.Add(name + ": a dialogue");
                if (step is CollectBattleGainsStep { collectGains: { display: true, autoClose: true, blockAccept: false } })
                    closing.Add(name + ": the gains");
            }
        }

        Assert.Empty(closing);
    }

    [Fact]
    public void EveryDeathPlaysTheFallAndWaitsForItWithoutACalculation()
    {
        BattleAnimationSetting animation = Halvex.BattleSettings!.battleAnimations.deathAnimation;

        Assert.True(animation.animate);
        var battleEvent = BattleEvent.FromAsset(Assert.Single(animation.animation!).evt!);
        Assert.Equal("Events/BattleEvents/death.xml", battleEvent.Source);
        Assert.False(battleEvent.calcNeeded);
        // The fall is the whole event. It plays on actor index 0, the user, who in a death action
        // is the one that died, and it waits, so the event lasts as long as the animation.
        DeathAnimationEventStep play = Assert.IsType<DeathAnimationEventStep>(Assert.Single(battleEvent.step));
        Assert.Equal((StepObjectType.Actor, 0, true, true), (play.usedObject.type, play.usedObject.aID, play.wait, play.stopMoveAnimations));
        Assert.Equal("Death", Halvex.AnimationTypes!.GetName(Halvex.AnimationTypes.deathID));
    }

    [Theory]
    [InlineData(BattleSystemType.TurnBased)]
    [InlineData(BattleSystemType.ActiveTime)]
    [InlineData(BattleSystemType.RealTime)]
    public void EverySystemOpensWithAPauseBlockingPlayerAndCameraAndClosesVictoryAndDefeatWithAPause(BattleSystemType type)
    {
        BattleSystemSettings systems = Halvex.BattleSystem!;

        var start = BattleStartEvent.FromAsset(systems.GetStartEvent(type)!);
        var victory = BattleEndEvent.FromAsset(systems.GetVictoryEvent(type)!);
        var defeat = BattleEndEvent.FromAsset(systems.GetDefeatEvent(type)!);

        // Real time's start is the shared one with a message of how its menu opens, shown without holding the start.
        string startSource = type == BattleSystemType.RealTime ? "Events/BattleStartEvents/real_time_start.xml" : "Events/BattleStartEvents/battle_start.xml";
        Assert.Equal((startSource, true, true, 1f), (start.Source, start.blockPlayer, start.blockCamera, Wait(start)));
        ShowDialogueStep[] messages = [.. start.step.OfType<ShowDialogueStep>()];
        // Real time: one message for heroes the player commands and one for heroes under their AI, each also in an
        // ambush's words; elsewhere one for an ambush. Each is a caption that closes by itself, with no button to
        // wait for.
        Assert.Equal(type == BattleSystemType.RealTime ? 4 : 1, messages.Length);
        // No message waits, so a caption can't lengthen the opening pause, and blockAccept leaves
        // the player nothing to confirm.
        Assert.All(messages, message => Assert.Equal((false, true), (message.dialogue.wait, message.dialogue.blockAccept)));
        // The sources don't depend on the type: the three systems share one victory and one defeat
        // event.
        Assert.Equal(("Events/BattleEndEvents/victory.xml", 1f), (victory.Source, Wait(victory)));
        Assert.Equal(("Events/BattleEndEvents/defeat.xml", 1f), (defeat.Source, Wait(defeat)));
        // None of the three systems has an event for an escape, so null is the expected answer and
        // not a failed load.
        Assert.Null(systems.GetEscapeEvent(type));
    }

    [Fact]
    public void AnAutomaticGlobalEventCountsThePlayMinutes()
    {
        GlobalEventsSettings globalEvents = Halvex.GlobalEvents!;
        GlobalEvent minutes = globalEvents.Get(1)!;
        Assert.Equal(("Play Minutes", GlobalEventType.Auto, 60f), (minutes.name, minutes.type, minutes.timeout));
        // The global events have to be set up before the frames run, or the automatic one wouldn't
        // be counting the time.
        globalEvents.InitGlobalEvents();

        // Frames of a tenth of a second: two and a half minutes.
        Frames(1500);

        Assert.Equal(2f, Halvex.Game.Variables.GetFloat("minutesPlayed"));
        Assert.False(Halvex.Control.InEvent);
    }
}
