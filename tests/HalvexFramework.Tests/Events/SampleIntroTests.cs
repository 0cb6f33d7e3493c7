using System.Globalization;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Events;

public sealed class SampleIntroTests : HeadlessFixture
{
    public SampleIntroTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheIntroGlobalEventPlaysTheIntroFromTheProjectFolder()
    {
        GlobalEvent intro = Halvex.GlobalEvents!.Get(0)!;

        Assert.Equal("Intro", intro.name);
        Assert.Equal(GlobalEventType.Call, intro.type);
        var gameEvent = GameEvent.FromAsset(intro.eventAsset!);
        Assert.Equal("Events/GameEvents/intro.xml", gameEvent.Source);
        Assert.True(gameEvent.blockingEvent);
        Assert.True(gameEvent.blockPlayer);
        Assert.Equal([typeof(CheckGameVariableStep), typeof(ChangeGameVariableStep), typeof(WaitStep), typeof(RandomStep),
            typeof(CommentStep), typeof(CommentStep), typeof(CommentStep), typeof(WaitStep)], gameEvent.step.Select(s => s!.GetType()));
        Assert.Equal([4, 5, 6], ((RandomStep)gameEvent.step[3]!).random);
        Assert.Equal([ActorType.Player, ActorType.Object], gameEvent.actor.Select(a => a.type));
        Assert.Equal((false, true, "Villager"), (gameEvent.actor[1].isEventObject, gameEvent.actor[1].isFindObject, gameEvent.actor[1].findObject!.name));
    }

    [Fact]
    public void TheIntroBindsThePlayerAndFindsTheVillagerByName()
    {
        var player = new GameObject("Aria");
        Halvex.Control.ControlledPlayer = player;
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
        Frames(20);
        Assert.False(running.Executing);
    }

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
            running.step[i] = new LogStep(taken, i.ToString(CultureInfo.InvariantCulture)) { next = running.step[i]!.next };
        }

        Assert.True(Halvex.Control.InEvent);
        Assert.True(Halvex.Control.MenuBlocked);
        Assert.Equal(1, Halvex.Control.PlayerBlocks);
        // The first wait of one second goes on at the random greeting, the half-second wait after it ends the event.
        Assert.Equal(3, running.CurrentStep);
        Frames(12);
        Assert.True(running.Executing);
        Assert.Equal(-1, running.CurrentStep);
        Frames(6);

        Assert.False(running.Executing);
        Assert.False(Halvex.Control.InEvent);
        Assert.False(Halvex.Control.MenuBlocked);
        Assert.Equal(0, Halvex.Control.PlayerBlocks);
        Assert.Equal([greeting.ToString(CultureInfo.InvariantCulture)], taken);
        Frames(1);
        Assert.Empty(Halvex.GlobalEvents.CalledGlobalEvents);
    }

    [Fact]
    public void TheIntroRemembersThatItWasSeenAndASecondCallEndsAtOnce()
    {
        Halvex.GlobalEvents!.CallGlobalEvent(0, null);
        GameEvent first = Halvex.GlobalEvents.CalledGlobalEvents[0].GameEvent!;
        Assert.True(Halvex.Game.Variables.GetBool("introSeen"));
        Frames(20);
        Assert.False(first.Executing);

        Halvex.GlobalEvents.CallGlobalEvent(0, null);
        Frames(1);

        Assert.Empty(Halvex.GlobalEvents.CalledGlobalEvents);
        Assert.False(Halvex.Control.InEvent);
        Assert.Equal(0, Halvex.Control.PlayerBlocks);
    }
}
