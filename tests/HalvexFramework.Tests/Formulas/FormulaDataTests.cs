/*
 * Runs the formulas of the sample project on disk and checks their results, and checks how a
 * formula loads a step type it must refuse. LoadSample reads the project into a separate settings
 * object. Tests that calculate pass its data to UseFormulas, which installs it in the running
 * framework, and then address the formulas by position. Random draws are queued beforehand through
 * the fixture.
 */
using Engine.Content;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;

namespace HalvexFramework.Tests.Formulas;

public sealed class FormulaDataTests : FormulaFixture
{
    private static string SampleProject()
    {
        // Climbs from the test binaries' folder towards the root, so the build output may lie at
        // any depth below the sample. The Data subfolder is required, so a folder that merely
        // shares the name is passed over.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "sample-project");
            if (Directory.Exists(Path.Combine(candidate, "Data")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("sample-project not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Reads the project anew on each call and leaves Halvex.Formulas as it was, so a test may
    /// change the result freely.
    /// </summary>
    private static FormulasSettings LoadSample()
    {
        var keys = new SecurityKeys(TestKeys.Pair(1), TestKeys.Pair(2));
        HalvexFramework.Behaviours.FrameworkComponents.Register();
        HalvexProjectAsset project = new ProjectFolder(SampleProject(), new SecurityHandler(keys), new AssetLoader(SampleProject())).LoadProject();
        return new FormulasSettings(project);
    }

    [Fact]
    public void TheSampleProjectsFormulasLoadWithTheirStepsAndTypes()
    {
        FormulasSettings formulas = LoadSample();

        // The order matters as well as the names, because the tests below pick formulas 0, 1 and 2
        // by position.
        Assert.Equal(["Physical Damage", "Level Up Cost", "Loot Tier", "Close Quarters", "Turn Value", "Time Bar"], formulas.GetNames(false));
        Assert.IsType<CheckChanceStep>(formulas.Get(0)!.step[2]);
        Assert.All(formulas.data.SelectMany(f => f.step), Assert.NotNull);
    }

    [Theory]
    // attack, defence, chance draw: twice the attack less the defence, at least 1, half again on a hit of 10 or less.
    [InlineData(10, 5, 50, 15)]
    [InlineData(10, 5, 10, 22)]
    [InlineData(2, 30, 50, 1)]
    [InlineData(2, 30, 5, 1)]
    public void DamageComputesFromTheTargetsVariablesAndAChance(float attack, float defence, float draw, float expected)
    {
        // For attack 10 and defence 5 the base is 2 * 10 - 5 = 15. A draw of 50 leaves it, while a
        // draw of 10 makes it 22.5, which ends as 22. The attack enters as the formula's initial
        // value and the defence as a variable of the target.
        UseFormulas(LoadSample().data);
        Combatant target = TestCombatants.Make();
        target.Variables.Set("defence", defence);
        Floats.Enqueue(draw);

        Assert.Equal(expected, new FloatValue { type = NumberValueType.Formula, id = 0, initialValue = attack }.GetValue(User, target));
    }

    [Theory]
    [InlineData(4, 1000)]
    [InlineData(4.9f, 1000)]
    [InlineData(10, 5500)]
    public void TheLevelCostSumsTheLevelsUpToTheGlobalLevel(float level, float expected)
    {
        // The expected sums fit 100 for each level number: 1 + 2 + 3 + 4 = 10 gives 1000, and 1 to
        // 10 add up to 55, giving 5500. A level of 4.9 counts as 4.
        UseFormulas(LoadSample().data);
        Halvex.Game.Variables.Set("playerLevel", level);

        Assert.Equal(expected, Run(Halvex.Formulas!.Get(1)!));
    }

    [Theory]
    [InlineData(30, 2, 2)]
    [InlineData(75, 1, 2)]
    [InlineData(95, 2, 6)]
    public void TheLootTierForksByChanceAndMultipliesByAWholeRandom(float chance, int factor, float expected)
    {
        UseFormulas(LoadSample().data);
        // The chance picks a tier of 1, 2 or 3 and the whole number multiplies it, so a chance of
        // 95 with factor 2 gives 3 * 2 = 6.
        Floats.Enqueue(chance);
        Ints.Enqueue(factor);

        Assert.Equal(expected, Run(Halvex.Formulas!.Get(2)!));
        // The upper bound is exclusive, so the bounds 1 and 3 allow a factor of 1 or 2.
        Assert.Equal((1, 3), Assert.Single(IntBounds));
    }

    [Theory]
    [InlineData("CoreFormulaStep")]
    [InlineData("BaseFormulaCheckStep")]
    [InlineData("SetLocalTestStep")]
    [InlineData("Missing")]
    [InlineData("ValueStep, HalvexFramework")]
    [InlineData("System.Object")]
    public void AStepTypeOutsideTheStepFamilyIsNotCreated(string typeName)
    {
        var good = new DataObject();
        good.Set("_type", "AbsoluteValueStep");
        var bad = new DataObject();
        bad.Set("_type", typeName);
        var data = new DataObject();
        data.Set("step", new DataObject?[] { good, bad });
        var formula = new Formula();
        using ExpectedLog log = ExpectErrors();

        formula.SetData(data);

        // The refused step leaves a null in its place. Steps point to each other by index, so
        // closing the gap would send later links to the wrong step.
        Assert.IsType<AbsoluteValueStep>(formula.step[0]);
        Assert.Null(formula.step[1]);
        Assert.Contains(typeName, Assert.Single(log.Warnings));
    }
}
