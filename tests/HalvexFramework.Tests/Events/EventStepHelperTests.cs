/*
 * Checks which steps the editor list offers for each kind of event. Two things decide it: the
 * marker attribute on the step names the kinds it suits, and a help text must be present. Most
 * tests ask the helper for the steps of one kind and look at the entries, while the last reads the
 * markers directly, so it also covers steps that the list leaves out.
 */
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Events;

public sealed class EventStepHelperTests
{
    /// <summary>
    /// The six event kinds, fed to the theory below. A new kind has to be added here and to the
    /// array in the last test.
    /// </summary>
    public static TheoryData<Type> EveryKind => [typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent), typeof(MoveEvent)];

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void AStepForEveryKindIsOfferedToEachWithItsHelpTextAndPath(Type eventType)
    {
        Dictionary<Type, NodeInfo> steps = EventStepHelper.GetSteps(eventType);

        // The help array holds the title, the description and an extra note, which is an empty
        // string when the step has none.
        Assert.Equal(["Add AI Behaviour", "Adds an AI behaviour to a combatant's inventory.", ""], steps[typeof(AddAIBehaviourStep)].help);
        Assert.Equal(["Combatant/AI Behaviour"], steps[typeof(AddAIBehaviourStep)].subMenu);
        Assert.Equal(["Block AI Ruleset Slot", "Blocks an AI ruleset slot of a combatant.\nAI rulesets of blocked slots are not used.", ""],
            steps[typeof(BlockAIRulesetSlot)].help);
        Assert.Equal(["Combatant/AI Ruleset"], steps[typeof(BlockAIRulesetSlot)].subMenu);
        // No marker, no event kind.
        Assert.DoesNotContain(typeof(UnmarkedHelpedStep), steps.Keys);
    }

    [Theory]
    [InlineData(typeof(BattleEvent), true)]
    [InlineData(typeof(GameEvent), false)]
    [InlineData(typeof(BattleStartEvent), false)]
    [InlineData(typeof(PhaseChangeEvent), false)]
    [InlineData(typeof(MoveEvent), false)]
    public void ABattleOnlyStepIsOfferedToBattleEventsAlone(Type eventType, bool offered)
    {
        Dictionary<Type, NodeInfo> steps = EventStepHelper.GetSteps(eventType);

        Assert.Equal(offered, steps.ContainsKey(typeof(BattleOnlyHelpedStep)));
        // Steps that are not offered have no entry, so indexing the dictionary for those rows
        // would throw.
        if (offered)
        {
            Assert.Equal(["Battle Only", "A step of battle events.", "Only in battle."], steps[typeof(BattleOnlyHelpedStep)].help);
            Assert.Equal(["Test", "Battle"], steps[typeof(BattleOnlyHelpedStep)].subMenu);
        }
    }

    [Fact]
    public void AMarkedStepWithoutAHelpTextIsNotOffered()
    {
        // Marked for every kind of event, but without a help text.
        Assert.DoesNotContain(typeof(WaitStep), EventStepHelper.GetSteps(typeof(GameEvent)).Keys);
        Assert.DoesNotContain(typeof(CallBattleEventStep), EventStepHelper.GetSteps(typeof(BattleEvent)).Keys);
    }

    // Most steps carry no help text yet, so the editor list would drop them whatever their marker; the marker alone
    // decides the kinds, and one step of each set stands for it here.
    [Theory]
    [InlineData(typeof(WaitStep), true, true, true, true, true, true)]
    [InlineData(typeof(ShowDialogueStep), true, true, true, true, true, false)]
    [InlineData(typeof(CalculateStep), false, true, false, false, false, false)]
    [InlineData(typeof(EndBattleStep), false, true, true, true, true, false)]
    [InlineData(typeof(TeleportChoiceStep), true, false, false, false, false, false)]
    [InlineData(typeof(LoadSceneStep), true, false, true, true, false, false)]
    public void AStepIsAvailableToTheKindsItsMarkerNames(Type step, bool game, bool battle, bool battleStart, bool battleEnd, bool phaseChange, bool move)
    {
        // Inherited attributes are not searched, so the step must carry exactly one marker of its
        // own.
        HalvexEventStepAttribute marker = Assert.Single(step.GetCustomAttributes(typeof(HalvexEventStepAttribute), false).Cast<HalvexEventStepAttribute>());

        Type[] kinds = [typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent), typeof(MoveEvent)];
        // Must keep the same order as the kinds above, because the two arrays are compared
        // position by position.
        bool[] expected = [game, battle, battleStart, battleEnd, phaseChange, move];

        Assert.Equal(expected, kinds.Select(marker.Available).ToArray());
    }
}
