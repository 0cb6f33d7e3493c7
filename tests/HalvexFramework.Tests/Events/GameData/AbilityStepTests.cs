/*
 * Runs the steps that teach, forget, temporarily add and remove abilities, and reads the result
 * from the combatant's or the group's ability store. Each test sets up what is known, hands the
 * targets to Run, which makes them reachable for the Chosen() setting of the steps, and then
 * checks levels, temporary abilities or removal timers. Changes made by one Run stay on the party,
 * so later assertions in a test build on earlier ones.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.GameData;

// Learning, forgetting and temporary abilities on the sample party; Heal (2) and Fire (1), given three levels, stand for any ability.
public sealed class AbilityStepTests : GameDataStepProject
{
    private const int Fire = 1, Heal = 2;

    /// <summary>
    /// Runs before each test case, since xUnit creates the class anew. The tests learn levels up to
    /// 3, so both abilities need three levels to exist.
    /// </summary>
    public AbilityStepTests()
    {
        Halvex.Abilities!.Get(Fire)!.level = [new(), new(), new()];
        Halvex.Abilities.Get(Heal)!.level = [new(), new(), new()];
    }

    private static AbilitySelection Ability(int id, int level) => new() { abilityID = id, level = level };

    private static LearnAbilityStep Learn(int id, int level, bool group = false) =>
        new() { usedObject = Chosen(), ability = Ability(id, level), isGroupAbility = group, showNotification = false, showConsole = false };

    /// <summary>
    /// The default is the key under which Run stores its targets, so the same entry can serve as
    /// combatants and as abilities.
    /// </summary>
    private static StringValue Key(string key = "who") => new(key);

    // A known level at or above the step's stays; a lower one is raised.
    [Theory]
    [InlineData(3, 2, 3)]
    [InlineData(1, 3, 3)]
    [InlineData(0, 2, 2)]
    public void LearningKeepsAHigherLevelAndRaisesALowerOne(int known, int learned, int after)
    {
        // Forgetting first gives the row with known 0 a combatant without Heal, whatever the
        // sample data taught her.
        Aria.Abilities.Forget(Heal, false, false);
        if (known > 0)
        {
            Aria.Abilities.Learn(Heal, known, false, false);
        }

        Run(Aria, Learn(Heal, learned));

        Assert.Equal(after, Aria.Abilities.GetLearned(Heal)!.Level);
    }

    /// <summary>
    /// Aria and Bren share one group, so the ability lands in the group's store and Aria's own
    /// stays empty. Forgetting through Bren alone is enough to take it from the group again.
    /// </summary>
    [Fact]
    public void TwoMembersOfAGroupTeachTheGroupOnceAndLearnNothingThemselves()
    {
        Aria.Abilities.Forget(Fire, false, false);
        Run(new List<Combatant> { Aria, Bren }, Learn(Fire, 2, group: true));

        Assert.Equal(2, Aria.Group.Abilities.GetLearned(Fire)!.Level);
        Assert.Null(Aria.Abilities.GetLearned(Fire));

        Run(Bren, new ForgetAbilityStep { usedObject = Chosen(), abilityID = Fire, isGroupAbility = true, showNotification = false, showConsole = false });
        Assert.Null(Aria.Group.Abilities.GetLearned(Fire));
    }

    // The key holds Aria and the abilities both; the steps take the abilities from it.
    [Fact]
    public void AbilitiesUnderTheKeyAreLearnedAndForgottenAndAnEmptyKeyChangesNothing()
    {
        Aria.Abilities.Forget(Fire, false, false);
        Aria.Abilities.Forget(Heal, false, false);
        var held = new HalvexFramework.Game.SelectedDataList { Aria, new AbilityShortcut(Fire, 2, AbilityActionType.Ability), new AbilityShortcut(Heal, 1, AbilityActionType.Ability) };

        // No ability is set on the step itself: both come from the shortcuts, each with its own
        // level, Fire at 2 and Heal at 1.
        Run(held, new LearnAbilityStep { usedObject = Chosen(), useSelectedData = true, selectedKey = Key(), showNotification = false, showConsole = false });
        Assert.Equal((2, 1), (Aria.Abilities.GetLearned(Fire)!.Level, Aria.Abilities.GetLearned(Heal)!.Level));

        // Nothing is stored under "none". An empty selection must not be taken as "all" by the
        // forget step, nor fall back to a default ability in the temporary one.
        Run(held, new ForgetAbilityStep { usedObject = Chosen(), useSelectedData = true, selectedKey = Key("none"), showNotification = false, showConsole = false },
            new AddTemporaryAbilityStep { useObject = Chosen(), useSelectedData = true, selectedKey = Key("none") });
        Assert.NotNull(Aria.Abilities.GetLearned(Fire));
        Assert.False(Aria.Abilities.HasTemporary(Fire, 1));

        Run(held, new ForgetAbilityStep { usedObject = Chosen(), useSelectedData = true, selectedKey = Key(), showNotification = false, showConsole = false });
        Assert.Equal((null, null), (Aria.Abilities.GetLearned(Fire), Aria.Abilities.GetLearned(Heal)));
    }

    // A removal waits only with a type and a time above 0; a missing time reads 0.
    [Theory]
    [InlineData(EndAfter.Turn, 2f, 1)]
    [InlineData(EndAfter.Time, 1.5f, 1)]
    [InlineData(EndAfter.Turn, 0f, 0)]
    [InlineData(EndAfter.None, 5f, 0)]
    [InlineData(EndAfter.Turn, null, 0)]
    public void ATemporaryAbilityWaitsForItsRemovalOnlyWithATypeAndATime(EndAfter type, float? after, int timers)
    {
        // The ability is added in each row, even where no timer is made; it then simply stays
        // until a step removes it.
        Run(Aria, new AddTemporaryAbilityStep { useObject = Chosen(), ability = Ability(Fire, 2), removeType = type, removeAfter = after is { } time ? new EventFloat(time) : null });

        Assert.True(Aria.Abilities.HasTemporary(Fire, 2));
        Assert.Equal(timers, Aria.Battle.TemporaryAbilityTimers.Count);
    }

    [Fact]
    public void RemovingAllTemporaryAbilitiesEndsTheirRemovalsAndAnIdNotTemporaryChangesNothing()
    {
        // Only Fire gets a removal, so one timer is expected for two temporary abilities. The
        // third step names ability 4, which is not temporary, and must leave both in place.
        Run(Aria, new AddTemporaryAbilityStep { useObject = Chosen(), ability = Ability(Fire, 1), removeType = EndAfter.Turn, removeAfter = new EventFloat(3) },
            new AddTemporaryAbilityStep { useObject = Chosen(), ability = Ability(Heal, 1) },
            new RemoveTemporaryAbilityStep { useObject = Chosen(), abilityID = 4 });
        Assert.Equal((true, true, 1), (Aria.Abilities.HasTemporary(Fire, 1), Aria.Abilities.HasTemporary(Heal, 1), Aria.Battle.TemporaryAbilityTimers.Count));

        Run(Aria, new RemoveTemporaryAbilityStep { useObject = Chosen(), abilityID = Heal });
        Assert.Equal((true, false), (Aria.Abilities.HasTemporary(Fire, 1), Aria.Abilities.HasTemporary(Heal, 1)));

        // Removing all must drop Fire's waiting timer along with the ability, or the timer would
        // outlive what it was to remove.
        Run(Aria, new RemoveTemporaryAbilityStep { useObject = Chosen(), all = true });
        Assert.Equal((false, 0), (Aria.Abilities.HasTemporary(Fire, 1), Aria.Battle.TemporaryAbilityTimers.Count));
    }
}
