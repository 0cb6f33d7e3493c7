using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Events.Battle;

public sealed class SampleBattleEventTests : HeadlessFixture
{
    public SampleBattleEventTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    private static float Wait(BaseEvent read) => Assert.Single(read.step.OfType<WaitStep>()).time.GetValue(read);

    [Fact]
    public void TheAttackPlaysAttackOnItsUserAndWaitsForItThenIsCalculated()
    {
        Ability attack = Halvex.Abilities!.Get(3)!;
        BattleAnimationSetting animation = attack.level[0].active!.battleAnimation;

        Assert.Equal("Attack", attack.GetName());
        Assert.True(animation.animate);
        var battleEvent = BattleEvent.FromAsset(Assert.Single(animation.animation!).evt!);
        Assert.Equal("Events/BattleEvents/attack.xml", battleEvent.Source);
        Assert.True(battleEvent.calcNeeded);
        CombatantAnimationStep play = Assert.IsType<CombatantAnimationStep>(Assert.Single(battleEvent.step));
        Assert.Equal((StepObjectType.Actor, 0, 12, true, false), (play.animate.type, play.animate.aID, play.typeID, play.wait, play.stop));
        Assert.Equal("Attack", Halvex.AnimationTypes!.GetName(play.typeID));
    }

    [Fact]
    public void EveryDeathPlaysTheFallAndWaitsForItWithoutACalculation()
    {
        BattleAnimationSetting animation = Halvex.BattleSettings!.battleAnimations.deathAnimation;

        Assert.True(animation.animate);
        var battleEvent = BattleEvent.FromAsset(Assert.Single(animation.animation!).evt!);
        Assert.Equal("Events/BattleEvents/death.xml", battleEvent.Source);
        Assert.False(battleEvent.calcNeeded);
        CombatantAnimationStep play = Assert.IsType<CombatantAnimationStep>(Assert.Single(battleEvent.step));
        Assert.Equal((StepObjectType.Actor, 0, true), (play.animate.type, play.animate.aID, play.wait));
        Assert.Equal("Death", Halvex.AnimationTypes!.GetName(play.typeID));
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

        Assert.Equal(("Events/BattleStartEvents/battle_start.xml", true, true, 1f), (start.Source, start.blockPlayer, start.blockCamera, Wait(start)));
        Assert.Equal(("Events/BattleEndEvents/victory.xml", 1f), (victory.Source, Wait(victory)));
        Assert.Equal(("Events/BattleEndEvents/defeat.xml", 1f), (defeat.Source, Wait(defeat)));
        Assert.Null(systems.GetEscapeEvent(type));
    }

    [Fact]
    public void AnAutomaticGlobalEventCountsThePlayMinutes()
    {
        GlobalEventsSettings globalEvents = Halvex.GlobalEvents!;
        GlobalEvent minutes = globalEvents.Get(1)!;
        Assert.Equal(("Play Minutes", GlobalEventType.Auto, 60f), (minutes.name, minutes.type, minutes.timeout));
        globalEvents.InitGlobalEvents();

        // Frames of a tenth of a second: two and a half minutes.
        Frames(1500);

        Assert.Equal(2f, Halvex.Game.Variables.GetFloat("minutesPlayed"));
        Assert.False(Halvex.Control.InEvent);
    }
}
