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
    public void TheAttackPlaysAttackOnItsUserWaitsForItIsCalculatedAndWaitsLessAfterAMiss()
    {
        Ability attack = Halvex.Abilities!.Get(3)!;
        BattleAnimationSetting animation = attack.level[0].active!.battleAnimation;

        Assert.Equal("Attack", attack.GetName());
        Assert.True(animation.animate);
        var battleEvent = BattleEvent.FromAsset(Assert.Single(animation.animation!).evt!);
        Assert.Equal("Events/BattleEvents/attack.xml", battleEvent.Source);
        Assert.False(battleEvent.calcNeeded);
        Assert.Equal(4, battleEvent.step.Length);
        CombatantAnimationStep play = Assert.IsType<CombatantAnimationStep>(battleEvent.step[0]);
        Assert.Equal((StepObjectType.Actor, 0, 12, true, false, 1), (play.animate.type, play.animate.aID, play.typeID, play.wait, play.stop, play.next));
        // The calculation, then a wait while the hit shows; a miss waits less.
        CalculateStep calculate = Assert.IsType<CalculateStep>(battleEvent.step[1]);
        Assert.Equal((true, 2, 3, false, false), (calculate.useMiss, calculate.next, calculate.nextMiss, calculate.useCritical, calculate.useBlock));
        WaitStep hit = Assert.IsType<WaitStep>(battleEvent.step[2]);
        WaitStep miss = Assert.IsType<WaitStep>(battleEvent.step[3]);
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
        CalculateStep calculate = Assert.IsType<CalculateStep>(battleEvent.step[battleEvent.startIndex]);
        Assert.Equal((true, 1, 2), (calculate.useMiss, calculate.next, calculate.nextMiss));
        Assert.Equal(0.1f, Assert.IsType<WaitStep>(battleEvent.step[2]).time.value);
        if (name != "Fire")
        {
            Assert.Equal(0.3f, Assert.IsType<WaitStep>(battleEvent.step[1]).time.value);
            return;
        }
        // A hit flashes the target red while the camera shakes for the same wait.
        FadeObjectStep flash = Assert.IsType<FadeObjectStep>(battleEvent.step[1]);
        Assert.Equal((StepObjectType.Actor, 1, true, false), (flash.onObject.type, flash.onObject.aID, flash.flash, flash.wait));
        Assert.True(flash.color.endColor.r > 0.9f && flash.color.endColor.g < 0.2f && flash.color.endColor.b < 0.2f);
        ShakeCameraStep shake = Assert.IsType<ShakeCameraStep>(battleEvent.step[flash.next]);
        Assert.Equal((0.3f, true, -1), (shake.time.value, shake.wait, shake.next));
    }

    [Fact]
    public void TheVictoryCollectsTheGainsFirstAndGoesOnWhenTheirDialogIsDone()
    {
        var victory = BattleEndEvent.FromAsset(Halvex.BattleSystem!.GetVictoryEvent(BattleSystemType.TurnBased)!);

        CollectBattleGainsStep collect = Assert.IsType<CollectBattleGainsStep>(victory.step[victory.startIndex]);
        Assert.Equal((true, true, true, 1.5f, 0), (collect.wait, collect.collectGains.display, collect.collectGains.autoClose,
            collect.collectGains.closeTime, collect.next));
    }

    [Fact]
    public void EveryDeathPlaysTheFallAndWaitsForItWithoutACalculation()
    {
        BattleAnimationSetting animation = Halvex.BattleSettings!.battleAnimations.deathAnimation;

        Assert.True(animation.animate);
        var battleEvent = BattleEvent.FromAsset(Assert.Single(animation.animation!).evt!);
        Assert.Equal("Events/BattleEvents/death.xml", battleEvent.Source);
        Assert.False(battleEvent.calcNeeded);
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
