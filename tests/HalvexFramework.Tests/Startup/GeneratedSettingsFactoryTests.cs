/*
 * Compares the settings factories written at build time with creation through reflection. The
 * tests check that the factories cover the registry's settings types, that both ways give the same
 * XML for the sample project, and that a type unknown to the table can still be made by
 * reflection.
 */
using HalvexFramework.Serialization;

namespace HalvexFramework.Tests.Startup;

/// <summary>The registry makes its settings objects by the constructor calls written at build time, as reflection would.</summary>
public sealed class GeneratedSettingsFactoryTests : HeadlessFixture
{
    /// <summary>
    /// Settings can be built without a running engine, so the base fixture is told not to start
    /// one.
    /// </summary>
    public GeneratedSettingsFactoryTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void EverySettingsClassOfTheRegistryHasAGeneratedFactory()
    {
        HalvexProjectAsset project = TestProject.Create();
        StartFramework();

        // A type counts as missing when its assembly has no table, when the factory returns null,
        // or when the object made is of another type; in the first two cases the null type differs
        // from t.
        var missing = Halvex.CreateSettingsTypes()
            .Where(t => RecordPlan.TableOf(t.Assembly)?.CreateSettings(t, project)?.GetType() != t)
            .Select(t => t.FullName)
            .ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void TheSampleProjectsSettingsAreTheSameAsReflectionMakesThemInTheSameOrder()
    {
        HalvexProjectAsset project = SampleProject.Load();
        Halvex.Initialize(project);
        CoreSettings?[] loaded = Halvex.Data!.All;
        Assert.Equal(Halvex.CreateSettingsTypes(), loaded.Select(s => s!.GetType()));

        // Made again through reflection while the generated ones are loaded, so each reads the same earlier settings.
        var different = new List<string>();
        for (int i = 0; i < loaded.Length; i++)
        {
            var reflected = (CoreSettings)ReflectionTypeHandler.Instance.CreateInstance(loaded[i]!.GetType(), [typeof(HalvexProjectAsset)], [project])!;
            // The objects are separate instances, so they are compared by the XML text of their
            // data.
            if (reflected.GetData().GetXMLString("data", 0) != loaded[i]!.GetData().GetXMLString("data", 0))
            {
                different.Add(loaded[i]!.FILENAME);
            }
        }

        Assert.Empty(different);
    }

    [Fact]
    public void AClassTheGeneratorDoesNotKnowIsLeftToReflection()
    {
        HalvexProjectAsset project = TestProject.Create();

        // The table answers null for a type it does not know instead of throwing, which lets a
        // caller turn to reflection.
        Assert.Null(RecordPlan.TableOf(typeof(Halvex).Assembly)!.CreateSettings(typeof(DataFiles.HeroesSettings), project));
        Assert.IsType<DataFiles.HeroesSettings>(ReflectionTypeHandler.Instance.CreateInstance(typeof(DataFiles.HeroesSettings), [typeof(HalvexProjectAsset)], [project]));
    }
}
