/*
 * Checks how the current difficulty scales time and status values, how multipliers are chosen by
 * faction, and how DifficultyCheck compares. The constructor starts the shared combatant project;
 * tests that depend on the current difficulty set it on Halvex.Game before they make combatants or
 * run a check.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Maintenance;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Combatants;

public sealed class DifficultyTests : HeadlessFixture
{
    public DifficultyTests() => Start();

    [Theory]
    [InlineData(-1, 1f, 45)]
    [InlineData(0, 0.5f, 45)]
    [InlineData(1, 1f, 60)]
    [InlineData(2, 1f, 45)]
    public void OutsideTheListTimeRunsUnscaledWhileTheFirstDifficultysMultipliersHold(int difficulty, float timeFactor, int maxHP)
    {
        // Set before the combatants are made, so that their start values take in the multipliers.
        // The same combatant has 30 in faction 0, against 45 (times 1.5) or 60 (times 2) in
        // faction 1.
        Halvex.Game.Difficulty = difficulty;

        Combatant imp = Made(1, new Group(1));
        Combatant ally = Made(1, new Group(0));

        Assert.Equal(timeFactor, Halvex.Difficulties!.GetTimeFactor());
        Assert.Equal((maxHP, maxHP), (imp.Status[MaxHP]!.GetValue(), imp.Status[HP]!.GetValue()));
        Assert.Equal((30, 7), (ally.Status[MaxHP]!.GetValue(), imp.Status[ATK]!.GetValue()));
    }

    [Fact]
    public void TheFirstFactionEntryOfAFactionApplies()
    {
        var difficulty = new Difficulty
        {
            faction = [new DifficultyFaction { factionID = 2 }, new DifficultyFaction { factionID = 1, statusMultiplier = [3] }, new DifficultyFaction { factionID = 1 }],
        };

        // The entry with 3 wins over the later one for faction 1. An index past its array counts
        // as 1, and a faction without an entry gives null.
        Assert.Equal(3, difficulty.GetMultipliers(1)!.GetStatusMultiplier(0));
        Assert.Equal(1, difficulty.GetMultipliers(1)!.GetStatusMultiplier(7));
        Assert.Null(difficulty.GetMultipliers(0));
    }

    /// <summary>
    /// Character n of passes is the expected result at difficulty n: IsLess with id 2 holds for 0
    /// and 1, hence 1100.
    /// </summary>
    [Theory]
    [InlineData(ValueCheck.IsLess, 2, "1100")]
    [InlineData(ValueCheck.IsEqual, 2, "0010")]
    [InlineData(ValueCheck.IsGreater, 1, "0011")]
    [InlineData(ValueCheck.NotEqual, 0, "0111")]
    public void TheCheckComparesTheCurrentDifficultyWithItsOwn(ValueCheck check, int id, string passes)
    {
        var difficultyCheck = new DifficultyCheck { id = id, check = check };
        for (int difficulty = 0; difficulty < passes.Length; difficulty++)
        {
            Halvex.Game.Difficulty = difficulty;
            Assert.Equal(passes[difficulty] == '1', difficultyCheck.Check());
        }
        Assert.Equal(check + " Normal", new DifficultyCheck { check = check }.ToString());
    }

    [Fact]
    public void AValueTurningConsumableIsNoLongerScaledAndTheCombatantsForgetItsStartValues()
    {
        DataHelper.SetStatusValueType(MaxHP, StatusValueType.Consumable);

        // At difficulty 1 this multiplier was 2, as 60 against 30 shows above; a consumable value
        // must go back to the neutral 1.
        Assert.Equal(1, Halvex.Difficulties!.Get(1)!.GetMultipliers(1)!.GetStatusMultiplier(MaxHP));
        Assert.Equal([0, 0, 5, 0, 7], Halvex.Combatants!.Get(1)!.startValue!);
        Assert.Null(Halvex.Combatants.Get(0)!.startValue);
    }
}
