using Engine.Objects;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Game;
using HalvexFramework.Status;
using HalvexFramework.Tests.BattleManager.Actions;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.Battle;

public sealed class BattleAnimationTests : ActionProject
{
    private const string Dice = "BattleAnimationDice";

    private static void Draw(params float[] draws)
    {
        var queue = new Queue<float>(draws);
        EngineFunctionRegistry.Register(Dice, "Float", (Func<float, float, float>)((_, _) => queue.Dequeue()));
        Halvex.GameSettings!.engineWrapper = new EngineWrapper
        {
            useCustomRandomNumber = true,
            randomNumberClassName = Dice,
            randomNumberIntFunctionName = "Int",
            randomNumberFloatFunctionName = "Float",
        };
    }

    private static BattleAnimation Entry(string name, float chance = 100) => new() { evt = BattleAsset(name, Wait(1)), chance = chance };

    private static List<BattleEvent> Events(BattleAnimationSetting setting, Combatant user)
    {
        var list = new List<BattleEvent>();
        setting.GetBattleAnimation(user, ref list);
        return list;
    }

    [Fact]
    public void EachEntryRollsItsChanceAndTheEventsComeFreshInEntryOrder()
    {
        Begin();
        var setting = new BattleAnimationSetting { animate = true, animation = [Entry("first", 50), Entry("second", 50), Entry("third", 50)] };
        Draw(20, 70, 50, 10, 10, 10);

        List<BattleEvent> once = Events(setting, Aria);
        List<BattleEvent> again = Events(setting, Aria);

        Assert.Equal(["first", "third"], once.Select(e => e.Source));
        Assert.Equal(["first", "second", "third"], again.Select(e => e.Source));
        Assert.NotSame(once[0], again[0]);
        Assert.Empty(Events(new BattleAnimationSetting { animation = [Entry("off")] }, Aria));
    }

    public static TheoryData<bool, bool, bool, bool, bool> Conditions => new()
    {
        // in battle, the field flag, the system passes, the requirement holds: whether the event comes
        { true, false, true, true, true },
        { true, false, false, true, false },
        { true, false, true, false, false },
        { false, false, true, true, false },
        // Outside battle the system check is not asked.
        { false, true, false, true, true },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void AnEntryNeedsTheRunningSystemInBattleItsFieldFlagOutsideAndItsRequirement(bool inBattle, bool field, bool system, bool requirement, bool comes)
    {
        Begin(start: inBattle);
        if (inBattle)
        {
            Battle.Join(Aria);
            Battle.Join(Imp);
            Battle.StartBattle(true);
        }
        BattleAnimation entry = Entry("guarded");
        entry.field = field;
        entry.battleSystemCheck.turnBased = system;
        entry.useRequirements = true;
        // The requirement checks the bool "never", which nobody sets.
        entry.requirement = new SimpleCombatantRequirement();
        if (!requirement)
        {
            entry.requirement.condition.gameVariable = [new CheckGameVariable { type = GameVariableType.Bool, key = new StringValue("never") }];
        }
        var list = new List<BattleEvent>();

        entry.GetEvent(Aria, ref list);

        Assert.Equal(comes ? 1 : 0, list.Count);
    }

    [Fact]
    public void TheEntrysSlotsReplaceTheEventsByIndexAndTheRestStay()
    {
        Begin();
        var template = new GameObject("Spark");
        var sound = new EventAudio();
        var asset = new HalvexBattleEvent { name = "slots" };
        asset.SetData(new BattleEvent { startIndex = 0, step = [Wait(1)], prefab = [new(), new()], audioClip = [new(), new()] }.GetData().GetDataFile("slots", false));
        var entry = new BattleAnimation
        {
            evt = asset,
            setPrefabs = true,
            prefab = [new EventPrefab { prefab = template }],
            setAudioClips = true,
            audioClip = [sound, new EventAudio(), new EventAudio()],
        };
        var list = new List<BattleEvent>();

        entry.GetEvent(Aria, ref list);

        BattleEvent battleEvent = Assert.Single(list);
        Assert.Equal([template, null], battleEvent.prefab.Select(p => p.prefab));
        Assert.Same(template, battleEvent.GetPrefab(0));
        Assert.Null(battleEvent.GetPrefab(5));
        // The slots take the entry's slot objects, as many as the event has.
        Assert.Equal(2, battleEvent.audioClip.Length);
        Assert.Same(sound, battleEvent.audioClip[0]);
        Assert.Null(battleEvent.GetAudioClip(2));
    }

    [Fact]
    public void OlderDataKeptTheSystemFlagsBesideTheEntrysFields()
    {
        var data = new DataObject();
        data.Set("turnBased", false);
        data.Set("realTime", false);
        data.Set("chance", 40f);
        var entry = new BattleAnimation();

        entry.SetData(data);

        Assert.Equal((false, true, false, 40f), (entry.battleSystemCheck.turnBased, entry.battleSystemCheck.activeTime, entry.battleSystemCheck.realTime, entry.chance));
    }

    [Fact]
    public void AnAbilityOverrideForAnotherLevelLeavesTheAbilitysOwnAnimation()
    {
        Begin();
        Animate(Halvex.Abilities!.Get(Strike)!.level[0].active!.battleAnimation, BattleAsset("own", Wait(1)));
        var levelTwo = new BattleAnimationOverride { type = BattleAnimationType.Ability, abilityID = Strike, abilityAllLevels = false, abilityLevel = 2 };
        Animate(levelTwo.animation, BattleAsset("override", Wait(1)));
        Aria.Setting.battleAnimation = [levelTwo];
        var list = new List<BattleEvent>();

        Assert.False(Aria.GetAbilityAnimation(Strike, 1, ref list));
        Assert.True(Aria.GetAbilityAnimation(Strike, 2, ref list));
        Assert.Equal(["override"], list.Select(e => e.Source));
        var strike = new AbilityAction(Aria, new AbilityShortcut(Strike, 1, AbilityActionType.Ability));
        strike.SetTarget(Imp);
        strike.PerformAction();
        Assert.Equal("own", strike.ActiveEvent?.Source);
    }

    [Fact]
    public void AnOverrideWithoutAnimationWinsOverTheDefault()
    {
        Begin();
        Animate(Halvex.BattleSettings!.battleAnimations.defendAnimation, BattleAsset("guard", Wait(1)));
        var list = new List<BattleEvent>();
        Imp.GetBattleAnimation(BattleAnimationType.Defend, ref list);
        Aria.Setting.battleAnimation = [new BattleAnimationOverride()];

        Aria.GetBattleAnimation(BattleAnimationType.Defend, ref list);

        Assert.Equal(["guard"], list.Select(e => e.Source));
        var defend = new DefendAction(Aria);
        defend.PerformAction();
        Assert.Null(defend.ActiveEvent);
        Assert.True(Aria.Battle.Defending);
    }

    [Fact]
    public void JoiningAnimatesAndLooksAsTheFirstJoinOverrideSaysElseAsTheDefaults()
    {
        Begin();
        Halvex.BattleSettings!.battleAnimations.joinBattleAnimation.animate = true;
        var join = new BattleAnimationOverride { type = BattleAnimationType.JoinBattle, joinLookAt = true };
        Aria.Setting.battleAnimation = [join];

        Assert.Equal((false, true), (Aria.IsAnimateJoinBattle, Aria.IsLookAtJoinBattle));
        Assert.Equal((true, false), (Imp.IsAnimateJoinBattle, Imp.IsLookAtJoinBattle));
    }
}
