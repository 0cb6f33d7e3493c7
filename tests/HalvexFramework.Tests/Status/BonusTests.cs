/*
 * Checks how bonuses are summed in a StatusPreviewInformation, how the sum reaches a combatant's
 * values and how it is written as text. The constructor registers two random functions and names
 * them in the game settings' EngineWrapper, so rolls and chances come from the draws queue. This
 * has to follow Start, because it changes the settings of the started framework. A test must queue
 * its draws before rolling, since taking from an empty queue throws.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Status.StatusProject;

namespace HalvexFramework.Tests.Status;

public sealed class BonusTests : HeadlessFixture
{
    private readonly ExpectedLog log;
    private readonly Queue<float> draws = new();

    public BonusTests()
    {
        log = ExpectErrors();
        Start();
        // The requested bounds are ignored, so a test may hand out a number beyond them.
        EngineFunctionRegistry.Register("BonusDraws", "Float", (Func<float, float, float>)((_, _) => draws.Dequeue()));
        // Shares the queue with the float function, and the cast drops any fraction.
        EngineFunctionRegistry.Register("BonusDraws", "Int", (Func<int, int, int>)((_, _) => (int)draws.Dequeue()));
        Halvex.GameSettings!.engineWrapper = new EngineWrapper
        {
            useCustomRandomNumber = true,
            randomNumberClassName = "BonusDraws",
            randomNumberIntFunctionName = "Int",
            randomNumberFloatFunctionName = "Float",
        };
    }

    [Theory]
    [InlineData(0, 15, 10)]
    [InlineData(1, 15, 20)]
    public void ABlockSumsItsCustomBonusAndTheTemplatesOfTheCurrentDifficulty(int difficulty, float hit, int atk)
    {
        // On both difficulties hit is the custom 10 plus 5 from template 1. Template 2 counts only
        // on difficulty 1, where it adds 10 to ATK, and template 9 is outside the list and adds
        // nothing.
        Halvex.Game.Difficulty = difficulty;
        var block = new BonusSettings
        {
            useCustomBonus = true,
            custom = new StatusBonusSetting { hitBonus = 10 },
            bonuses = [new DifficultyBonus { bonusID = 1 }, new DifficultyBonus { bonusID = 2, useDifficulty = true, difficultyID = 1 }, new DifficultyBonus { bonusID = 9 }],
        };
        var sum = new StatusPreviewInformation(null);

        block.GetBonus(sum);

        Assert.Equal(hit, sum.chanceBonus[0]);
        // The expected figure includes a base of 10, while the sum holds bonuses only.
        Assert.Equal(atk - 10, sum.statusValue[ATK]);
        // With no bonus choosing a defence attribute, its entry stays at -1.
        Assert.Equal([-1], sum.defIDs);
    }

    [Fact]
    public void EverySourceAddsToTheCombatantsSumAndPercentsTurnIntoFlatPoints()
    {
        Halvex.Combatants!.Get(0)!.bonus = new BonusSettings { bonuses = [new DifficultyBonus { bonusID = 2 }] };
        Halvex.Classes!.Get(0)!.bonus = new BonusSettings
        {
            useCustomBonus = true,
            custom = new StatusBonusSetting { statusBonus = [new StatusValueBonus { statusID = ATK, bonus = 5, bonusPercent = 50 }], defAttrBonus = [new DefAttrBonus { attributeID = 0, bonus = [3, 4] }] },
        };

        Combatant hero = Made(0);
        // Half of 25 is 12.5 and counts as 12, so the sum holds 15 + 12 = 27 and the value becomes
        // 10 + 27 = 37.
        StatusPreviewInformation sum = hero.Status.GetStatusChanges();

        // (10 base + 15 flat) x 50 % = 12 more.
        Assert.Equal((27, 37), (sum.statusValue[ATK], hero.Status[ATK]!.GetValue()));
        Assert.Equal([103f, 104f], hero.Status.GetDefenceAttribute(0)!.GetValues());
    }

    [Fact]
    public void IdsOutsideTheListsCountAsNoBonusWithOneWarningEach()
    {
        var bonus = new StatusBonusSetting
        {
            statusBonus = [new StatusValueBonus { statusID = 8, bonus = 5 }, new StatusValueBonus { statusID = ATK, bonus = 1 }],
            statusChangeModifier = [new StatusChangeModifier { statusID = -1, bonusPercent = 5, changeType = ChangeBlock.All }],
            atkAttrBonus = [new AtkAttrBonus { attributeID = 3, bonus = [1] }, new AtkAttrBonus { attributeID = 0, bonus = [1, 2, 3] }],
        };
        var sum = new StatusPreviewInformation(null);

        // Added twice to show that valid parts count again, 1 + 1 for ATK, while the warnings do
        // not. The four warnings are for status 8, status -1, attribute 3 and the bonus array with
        // one entry too many.
        bonus.AddTo(sum);
        bonus.AddTo(sum);

        Assert.Equal(2, sum.statusValue[ATK]);
        Assert.Equal([2f, 4f], sum.atkAttr[0].bonus);
        Assert.Equal(4, log.Warnings.Count());
        Assert.Contains(log.Warnings, w => w.Contains("\"statusID\" 8", StringComparison.Ordinal) && w.Contains("\"statusValues\"", StringComparison.Ordinal));
    }

    [Fact]
    public void FlatSumsSaturate()
    {
        var sum = new StatusPreviewInformation(null);
        var bonus = new StatusBonusSetting { statusBonus = [new StatusValueBonus { statusID = ATK, bonus = int.MaxValue }] };

        bonus.AddTo(sum);
        // A plain int addition would wrap round to -2 here; the sum stays at the largest int
        // instead.
        bonus.AddTo(sum);

        Assert.Equal(int.MaxValue, sum.statusValue[ATK]);
    }

    [Theory]
    [InlineData(1f, false, 0f, true, 1)]
    [InlineData(3f, false, 0f, true, 3)]
    [InlineData(0f, true, 0f, false, 0)]
    public void ARandomStatusValueBonusAddsItsRollWhenTheChancePasses(float draw, bool useChance, float chance, bool added, int amount)
    {
        // The same number is queued twice, so the result does not depend on whether the chance or
        // the amount is drawn first. A draw of 0 does not pass a chance of 0, and with useChance
        // off the chance of 0 is not applied.
        draws.Enqueue(draw);
        draws.Enqueue(draw);
        int[] values = new int[2];

        var bonus = new RandomStatusValueBonus { statusID = 1, bonus = new RandomInt(1, 3), useChance = useChance, chance = chance };

        Assert.Equal(added, bonus.GetBonus(ref values));
        Assert.Equal(amount, values[1]);
        // Status 2 is just past the end of the two values, so nothing is added and the result is
        // false.
        Assert.False(new RandomStatusValueBonus { statusID = 2 }.GetBonus(ref values));
    }

    [Theory]
    [InlineData(0, 1, 2.7f, true, 2f)]
    [InlineData(0, 2, 2.7f, false, 0f)]
    [InlineData(1, 0, 2.7f, false, 0f)]
    public void ARandomAttributeBonusRoundsItsRollAndMakesTheArraysFirst(int attribute, int sub, float draw, bool added, float amount)
    {
        draws.Enqueue(draw);
        AttributeChange[]? changes = null;

        var bonus = new RandomAttackAttributeBonus { attributeID = attribute, subID = sub, bonus = new RandomFloat(0.5f, 2.5f, Rounding.Floor) };

        // The roll of 2.7 is rounded down to 2. An attribute or sub-attribute outside the lists
        // gives false, yet the null array has been created by then, with zeros in it.
        Assert.Equal(added, bonus.GetBonus(ref changes));
        Assert.Equal([0f, amount], changes![0].bonus);
    }

    [Fact]
    public void BonusTextsStandForThePlaceholder()
    {
        var sum = new StatusPreviewInformation(null);
        Halvex.TextDisplaySettings!.bonusDisplay.text = ["%sv%svp"];
        // With an empty sum the placeholder is replaced by nothing and the text around it stays.
        Assert.Equal("Gives .", sum.GetBonusTexts("Gives %bonus."));

        // Only the values that differ from 0 get a text, one flat and one in percent, and the
        // texts follow each other without a separator.
        sum.statusValue[ATK] = 5;
        sum.statusValuePercent[MAG] = -2.5f;

        Assert.Equal("Gives ATK +5MAG -2.5.", sum.GetBonusTexts("Gives %bonus."));
    }
}
