/*
 * Checks which battle events an animation entry or setting hands out for a combatant, and how a
 * combatant's overrides rank against the defaults. Tests that use combatants call Begin first,
 * build entries over small event assets, collect events into a list passed by ref and compare
 * their Source, the name of the asset each was read from. An entry can take an event back through
 * Keep and hand it out again; State and RunToEnd compare such an event with a fresh read.
 */
using Engine.Objects;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.BattleManager.Actions;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.Battle;

public sealed class BattleAnimationTests : ActionProject
{
    /// <summary>
    /// The registration and the wrapper settings must use the same class name, or the scripted
    /// draws are not found.
    /// </summary>
    private const string Dice = "BattleAnimationDice";

    /// <summary>
    /// Replaces the game's float rolls with the given values, handed out in order whatever range is
    /// asked for. One roll too many throws on the empty queue and so fails the test. It writes to
    /// Halvex.GameSettings, so Begin has to run before it.
    /// </summary>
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

    /// <summary>
    /// Starts from an empty list on each call, so the result holds just what this one call added.
    /// </summary>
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
        // The first three draws meet chances of 50: 20 passes, 70 fails, and 50 passes because a
        // roll equal to the chance counts. The next three pass for all entries.
        Draw(20, 70, 50, 10, 10, 10);

        List<BattleEvent> once = Events(setting, Aria);
        List<BattleEvent> again = Events(setting, Aria);

        Assert.Equal(["first", "third"], once.Select(e => e.Source));
        Assert.Equal(["first", "second", "third"], again.Select(e => e.Source));
        // Nothing was given back through Keep, so the second call reads a new event from the same
        // asset.
        Assert.NotSame(once[0], again[0]);
        // Here animate is left off, so even an entry with a chance of 100 yields nothing. The
        // draws are used up by now, so a roll would throw.
        Assert.Empty(Events(new BattleAnimationSetting { animation = [Entry("off")] }, Aria));
    }

    // Every plain field a run may set on the event, its kind's and its runner's alike, besides a few it exposes.
    private static string State(BattleEvent battleEvent)
    {
        var parts = new List<string>();
        // Reflection on a derived type leaves out the private fields of its bases, so the loop
        // visits each type by itself and stops before BaseNode.
        for (Type? type = typeof(BattleEvent); type != null && type != typeof(BaseNode); type = type.BaseType)
        {
            foreach (System.Reflection.FieldInfo field in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
                | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
            {
                object? value = field.GetValue(battleEvent);
                // Two events hold different objects, so references shrink to "set" or "none",
                // while value types and strings are compared by content.
                parts.Add(field.Name + "=" + (field.FieldType.IsValueType || value is string ? value : value == null ? "none" : "set"));
            }
        }
        // A reference shown as "set" says nothing of what it holds, so leftovers in the
        // collections show up through these counts and flags.
        parts.Add("variables " + battleEvent.Variables.IsEmpty() + ", selected " + battleEvent.SelectedData.Count() + ", found " + battleEvent.FoundObjects.Count
            + ", continues " + battleEvent.PendingContinues + ", waiting " + battleEvent.Waiting + ", starter " + (battleEvent.Starter != null));
        return string.Join("; ", parts);
    }

    private static HalvexBattleEvent CalculatingAsset(string name, params BaseEventStep[] steps)
    {
        var asset = new HalvexBattleEvent { name = name };
        // The steps go through a data file as a stored asset would, so reading the asset builds
        // new steps. calcNeeded is on so that a test can see whether it comes back after a run
        // cleared it.
        asset.SetData(new BattleEvent { startIndex = 0, calcNeeded = true, step = steps }.GetData().GetDataFile(name, false));
        return asset;
    }

    // Started by an action and ticked to its end; the seconds it ran.
    private static float RunToEnd(BattleEvent battleEvent, BaseAction action)
    {
        battleEvent.StartEvent(action, null);
        float time = 0;
        // At most 40 ticks of 0.25, or 10 seconds, so an event that hangs fails the assertion
        // below instead of looping forever.
        for (int i = 0; i < 40 && battleEvent.Executing; i++)
        {
            battleEvent.Tick(0.25f);
            time += 0.25f;
        }
        Assert.False(battleEvent.Executing);
        return time;
    }

    [Fact]
    public void AnEventKeptAfterItsRunComesBackAsAFreshReadOfItsAssetAndRunsAsOne()
    {
        Begin();
        var entry = new BattleAnimation { evt = CalculatingAsset("kept", Wait(0.5f, 1), Wait(0.5f)) };
        var setting = new BattleAnimationSetting { animate = true, animation = [entry] };
        BattleEvent first = Events(setting, Aria)[0];
        // What a run may leave behind: its action, variables, selected data, found objects, a stop that clears the calculation.
        first.StartEvent(NoneShortcut.CreateAction(Aria, true), null);
        first.Variables.Set("left", 3f);
        first.SelectedData.Reset("picked", new GameObject("picked"));
        first.FoundObjects["found"] = [new GameObject("found")];
        first.Tick(0.25f);
        first.StopEvent(false);
        // The second run goes to its end, because an event that is still executing would not be
        // kept.
        RunToEnd(first, NoneShortcut.CreateAction(Aria, true));

        entry.Keep(first);
        BattleEvent again = Events(setting, Aria)[0];
        var fresh = BattleEvent.FromAsset(entry.evt!);
        // The entry's own events carry this reference. Without it here, State would show "none"
        // against "set" and the comparison would fail.
        fresh.ReadFor = entry;

        // The same instance must come back, yet look and run like a fresh read, even when the next
        // run belongs to another combatant.
        Assert.Same(first, again);
        Assert.Equal(State(fresh), State(again));
        Assert.True(again.calcNeeded);
        Assert.Equal(RunToEnd(fresh, NoneShortcut.CreateAction(Aria, true)), RunToEnd(again, NoneShortcut.CreateAction(Imp, true)));
        Assert.Equal(State(fresh), State(again));
        // Kept once: a second give-back of the same event does not hand it out twice.
        entry.Keep(again);
        entry.Keep(again);
        // Handing the event out empties the entry, so the following call has to read a new one
        // although Keep ran twice.
        Assert.Same(again, Events(setting, Aria)[0]);
        Assert.NotSame(again, Events(setting, Aria)[0]);
    }

    [Fact]
    public void AnEventStillRunningOrWithAStepKeepingRunStateIsReadAnew()
    {
        Begin();
        var running = new BattleAnimation { evt = BattleAsset("running", Wait(1)) };
        // This event is never started; its step, which keeps run state of its own, is reason
        // enough not to reuse it.
        var waiting = new BattleAnimation { evt = BattleAsset("waiting", new WaitForInputStep { next = -1 }) };
        BattleEvent started = Events(new BattleAnimationSetting { animate = true, animation = [running] }, Aria)[0];
        started.StartEvent(NoneShortcut.CreateAction(Aria, true), null);
        BattleEvent ended = Events(new BattleAnimationSetting { animate = true, animation = [waiting] }, Aria)[0];

        running.Keep(started);
        waiting.Keep(ended);

        // The setting is new but the entry is the same. Kept events belong to the entry, so a
        // reused one would show up here.
        Assert.NotSame(started, Events(new BattleAnimationSetting { animate = true, animation = [running] }, Aria)[0]);
        Assert.NotSame(ended, Events(new BattleAnimationSetting { animate = true, animation = [waiting] }, Aria)[0]);
    }

    /// <summary>
    /// The second, third and fourth rows each break a single condition: the system check, the
    /// requirement, and the field flag outside battle.
    /// </summary>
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
            // Both sides join before the start, so that the battle is running when the entry is
            // asked.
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
        // When the requirement should hold, it stays without conditions and passes even though
        // useRequirements is on.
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
        // The event has two slots of each kind. The entry below brings one prefab, fewer than
        // that, and three audio clips, more than that.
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
        // Slot 0 takes the entry's template, and slot 1, which the entry does not cover, keeps its
        // own empty prefab.
        Assert.Equal([template, null], battleEvent.prefab.Select(p => p.prefab));
        Assert.Same(template, battleEvent.GetPrefab(0));
        Assert.Null(battleEvent.GetPrefab(5));
        // The slots take the entry's slot objects, as many as the event has.
        Assert.Equal(2, battleEvent.audioClip.Length);
        Assert.Same(sound, battleEvent.audioClip[0]);
        // Index 2 exists in the entry but not in the event, so its third clip is dropped and the
        // lookup gives null, as it does for prefab 5.
        Assert.Null(battleEvent.GetAudioClip(2));
    }

    [Fact]
    public void OlderDataKeptTheSystemFlagsBesideTheEntrysFields()
    {
        // The flags lie at the top level here, not in a block of their own for battleSystemCheck,
        // and SetData must still find them.
        var data = new DataObject();
        data.Set("turnBased", false);
        data.Set("realTime", false);
        data.Set("chance", 40f);
        var entry = new BattleAnimation();

        entry.SetData(data);

        // There is no key for activeTime, so it keeps its default of true while the other two turn
        // false.
        Assert.Equal((false, true, false, 40f), (entry.battleSystemCheck.turnBased, entry.battleSystemCheck.activeTime, entry.battleSystemCheck.realTime, entry.chance));
    }

    [Fact]
    public void AnAbilityOverrideForAnotherLevelLeavesTheAbilitysOwnAnimation()
    {
        Begin();
        // Index 0 is ability level 1, the level that the action further down uses.
        Animate(Halvex.Abilities!.Get(Strike)!.level[0].active!.battleAnimation, BattleAsset("own", Wait(1)));
        var levelTwo = new BattleAnimationOverride { type = BattleAnimationType.Ability, abilityID = Strike, abilityAllLevels = false, abilityLevel = 2 };
        Animate(levelTwo.animation, BattleAsset("override", Wait(1)));
        Aria.Setting.battleAnimation = [levelTwo];
        var list = new List<BattleEvent>();

        // The result tells whether an override applied. For level 1 none does and nothing is
        // added, so the list checked below holds the level 2 event alone.
        Assert.False(Aria.GetAbilityAnimation(Strike, 1, ref list));
        Assert.True(Aria.GetAbilityAnimation(Strike, 2, ref list));
        Assert.Equal(["override"], list.Select(e => e.Source));
        var strike = new AbilityAction(Aria, new AbilityShortcut(Strike, 1, AbilityActionType.Ability));
        strike.SetTarget(Imp);
        strike.PerformAction();
        // With no override for level 1, the action falls back to the ability's own animation.
        Assert.Equal("own", strike.ActiveEvent?.Source);
    }

    [Fact]
    public void AnOverrideWithoutAnimationWinsOverTheDefault()
    {
        Begin();
        Animate(Halvex.BattleSettings!.battleAnimations.defendAnimation, BattleAsset("guard", Wait(1)));
        var list = new List<BattleEvent>();
        Imp.GetBattleAnimation(BattleAnimationType.Defend, ref list);
        // An override left at its defaults answers for Defend and has no animation. It still
        // counts as found, so the default "guard" is not used for Aria.
        Aria.Setting.battleAnimation = [new BattleAnimationOverride()];

        Aria.GetBattleAnimation(BattleAnimationType.Defend, ref list);

        // The single "guard" comes from Imp, who has no override; Aria's call adds nothing.
        Assert.Equal(["guard"], list.Select(e => e.Source));
        var defend = new DefendAction(Aria);
        defend.PerformAction();
        // No event runs, yet the action still takes effect and Aria defends.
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

        // Both values come from the override, so its animate flag, left off, beats the default
        // that is on. Imp has no override and gets the defaults for both.
        Assert.Equal((false, true), (Aria.IsAnimateJoinBattle, Aria.IsLookAtJoinBattle));
        Assert.Equal((true, false), (Imp.IsAnimateJoinBattle, Imp.IsLookAtJoinBattle));
    }
}
