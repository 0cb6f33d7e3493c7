/*
 * Runs the sample project's intro, global event 0, and checks its stored settings, actors,
 * dialogue and end. The constructor loads the sample project for each test, as xunit makes a new
 * instance per test. Most tests call the event directly with CallGlobalEvent, take the running
 * GameEvent from CalledGlobalEvents and advance it with Frames; one starts a new game and lets the
 * scene change trigger it. The leader's line holds the event until its box is accepted through
 * ShownBoxes, so a test that wants to see the end must wait for the box, accept it and then run
 * further frames.
 */
using System.Globalization;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.Events;

public sealed class SampleIntroTests : HeadlessFixture
{
    private const string LeaderLine = "So this is the village. Let's see who lives here.";

    public SampleIntroTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheIntroGlobalEventPlaysTheIntroFromTheProjectFolderAfterTheNewGamesSceneChange()
    {
        GlobalEvent intro = Halvex.GlobalEvents!.Get(0)!;

        Assert.Equal("Intro", intro.name);
        // Once the new game's scene has faded in; a game started in its own scene has no such change.
        Assert.Equal((GlobalEventType.Scene, SceneLoadType.NewGame, false, false), (intro.type, intro.sceneLoadType, intro.inOldScene, intro.beforeFade));
        var gameEvent = GameEvent.FromAsset(intro.eventAsset!);
        Assert.Equal("Events/GameEvents/intro.xml", gameEvent.Source);
        Assert.True(gameEvent.blockingEvent);
        Assert.True(gameEvent.blockPlayer);
        Assert.Equal([typeof(CheckGameVariableStep), typeof(ChangeGameVariableStep), typeof(WaitStep), typeof(RandomStep),
            typeof(CommentStep), typeof(CommentStep), typeof(CommentStep), typeof(WaitStep), typeof(ShowDialogueStep)], gameEvent.step.Select(s => s!.GetType()));
        // The draw is between steps 4, 5 and 6, the three comment steps in the list above.
        Assert.Equal([4, 5, 6], ((RandomStep)gameEvent.step[3]!).random);
        // The leader speaks after the first wait, with her name and portrait.
        var line = (ShowDialogueStep)gameEvent.step[8]!;
        // The steps do not run in list order: the wait at 2 goes to the dialogue at 8, which goes
        // back to the random step at 3 and from there to one of the greetings.
        Assert.Equal((8, 3), (gameEvent.step[2]!.next, line.next));
        Assert.Equal((0, true, true, true, 0), (line.dialogue.actorID, line.dialogue.useSpeaker, line.dialogue.speakerName, line.dialogue.speakerPortrait, line.dialogue.portraitType));
        Assert.Equal([ActorType.Player, ActorType.Object], gameEvent.actor.Select(a => a.type));
        Assert.Equal((false, true, "Villager"), (gameEvent.actor[1].isEventObject, gameEvent.actor[1].isFindObject, gameEvent.actor[1].findObject!.name));
    }

    [Fact]
    public void TheIntroBindsThePlayerAndFindsTheVillagerByName()
    {
        var player = new GameObject("Aria");
        // Set before the call, so that the Player actor has an object to bind.
        Halvex.Control.ControlledPlayer = player;
        // An object that the search by name has to pass over.
        _ = new GameObject("Chest");
        var villager = new GameObject("Villager");

        Halvex.GlobalEvents!.CallGlobalEvent(0, null);
        GameEvent running = Halvex.GlobalEvents.CalledGlobalEvents[0].GameEvent!;

        Assert.Equal([player], running.GetActorObject(0));
        Assert.Equal([villager], running.GetActorObject(1));
    }

    [Fact]
    public void TheIntroWithoutAVillagerHasNoSecondActorAndStillRuns()
    {
        Halvex.GlobalEvents!.CallGlobalEvent(0, null);
        GameEvent running = Halvex.GlobalEvents.CalledGlobalEvents[0].GameEvent!;

        Assert.Empty(running.GetActorObject(1));
        // Twelve frames outlast the first wait of one second, so the box is open when Single looks
        // for it. The eight after the accept cover the closing half second.
        Frames(12);
        ShownBoxes.Accept(ShownBoxes.Open().Single(b => b.Content is DialogueContent));
        ShownBoxes.Settle();
        Frames(8);
        Assert.False(running.Executing);
    }

    [Fact]
    public void ANewGameThatLoadsItsScenePlaysTheIntroThereAndOneStartedInItsOwnSceneDoesNot()
    {
        Halvex.Game.NewGame(false);
        // The other tests see the line after 12 frames, so an empty screen after 30 is not just an
        // early look.
        Frames(30);
        Assert.Empty(ShownBoxes.Open());
        Assert.False(Halvex.Game.Variables.GetBool("introSeen"));

        Project.Write("Scenes/Town.scene.json", "{ \"objects\": [] }");
        Halvex.MainMenu!.newGameScene = "Town";
        Halvex.Game.NewGame(true);
        // Waits for the box instead of counting frames, since the scene change comes first. After
        // 60 frames it gives up, and the checks below fail instead of the test hanging.
        for (int i = 0; i < 60 && ShownBoxes.Open().Count == 0; i++)
        {
            Frames(1);
        }

        Assert.Equal("Town", Engine.Scenes.SceneManager.GetActiveScene().name);
        Assert.Equal(LeaderLine, ShownBoxes.Text(Assert.Single(ShownBoxes.Open())));
        Assert.True(Halvex.Game.Variables.GetBool("introSeen"));
    }

    [Fact]
    public void TheLeaderSpeaksHerLineUnderHerNameWithHerModelAsPortrait()
    {
        // Joined before the call, because the portrait shows the active group's leader, who would
        // otherwise be missing.
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        Halvex.Control.ControlledPlayer = new GameObject("Aria");

        Halvex.GlobalEvents!.CallGlobalEvent(0, null);
        Frames(12);

        DialogueContent line = Assert.IsAssignableFrom<DialogueContent>(ShownBoxes.Open().Single(b => b.Content is DialogueContent).Content);
        Assert.Equal(("Aria", LeaderLine), (line.Name, line.Text));
        PrefabViewCombatant portrait = Assert.IsType<PrefabViewCombatant>(line.Portrait);
        Assert.Same(Halvex.Game.ActiveGroup.Leader, portrait.Combatant);
    }

    /// <summary>
    /// Between them the seeds reach each greeting: 1 draws step 5, 2 draws step 4 and 5 draws step
    /// 6. Another random call between InitState and the random step could change these pairs.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 4)]
    [InlineData(5, 6)]
    public void TheIntroBlocksWhileItRunsTakesTheSeededGreetingAndLeavesTheCountersAtZero(int seed, int greeting)
    {
        EngineRandom.InitState(seed);
        Halvex.GlobalEvents!.CallGlobalEvent(0, null);
        GameEvent running = Halvex.GlobalEvents.CalledGlobalEvents[0].GameEvent!;
        // While the first wait runs, the greetings are swapped for steps that note which one the draw took.
        List<string> taken = [];
        for (int i = 4; i <= 6; i++)
        {
            // The old step's next is read before its slot is overwritten, so the route after the
            // greeting stays the same.
            running.step[i] = new LogStep(taken, i.ToString(CultureInfo.InvariantCulture)) { next = running.step[i]!.next };
        }

        Assert.True(Halvex.Control.InEvent);
        Assert.True(Halvex.Control.MenuBlocked);
        Assert.Equal(1, Halvex.Control.PlayerBlocks);
        // The first wait of one second goes on at the leader's line, whose accept goes on at the random greeting;
        // the half-second wait after it ends the event.
        Assert.Equal(8, running.CurrentStep);
        Frames(12);
        GUIBox line = ShownBoxes.Open().Single(b => b.Content is DialogueContent);
        Assert.Equal(LeaderLine, ShownBoxes.Text(line));
        // Time alone does not carry the event past the line: after 20 more frames it still runs
        // and no greeting has been drawn.
        Frames(20);
        Assert.True(running.Executing);
        Assert.Empty(taken);
        ShownBoxes.Accept(line);
        ShownBoxes.Settle();
        Assert.True(running.Executing);
        // -1 is the step to come, not the state of the event: the last wait still runs, which is
        // why Executing is true.
        Assert.Equal(-1, running.CurrentStep);
        Frames(6);

        Assert.False(running.Executing);
        Assert.False(Halvex.Control.InEvent);
        Assert.False(Halvex.Control.MenuBlocked);
        Assert.Equal(0, Halvex.Control.PlayerBlocks);
        Assert.Equal([greeting.ToString(CultureInfo.InvariantCulture)], taken);
        // One more frame lets the finished call leave the list.
        Frames(1);
        Assert.Empty(Halvex.GlobalEvents.CalledGlobalEvents);
    }

    [Fact]
    public void TheIntroRemembersThatItWasSeenAndASecondCallEndsAtOnce()
    {
        Halvex.GlobalEvents!.CallGlobalEvent(0, null);
        GameEvent first = Halvex.GlobalEvents.CalledGlobalEvents[0].GameEvent!;
        // True before a single frame has run: the variable is set at the start of the intro, not
        // at its end.
        Assert.True(Halvex.Game.Variables.GetBool("introSeen"));
        Frames(12);
        ShownBoxes.Accept(ShownBoxes.Open().Single(b => b.Content is DialogueContent));
        ShownBoxes.Settle();
        Frames(8);
        Assert.False(first.Executing);

        Halvex.GlobalEvents.CallGlobalEvent(0, null);
        // One frame is enough, as the check at the start now finds the variable set and neither
        // the wait nor the line is reached.
        Frames(1);

        Assert.Empty(Halvex.GlobalEvents.CalledGlobalEvents);
        Assert.False(Halvex.Control.InEvent);
        Assert.Equal(0, Halvex.Control.PlayerBlocks);
    }
}
