/*
 * Checks that the sample project's status types and values load as configured, and that HP obeys
 * its limits at run time. The first test reads the loaded settings only; the second creates the
 * values for a fake owner and pushes HP past both ends.
 */
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status;

// The sample project's status types and values, as the game's combatants will hold them.
public sealed class SampleStatusValuesTests : HeadlessFixture
{
    public SampleStatusValuesTests()
        : base(startEngine: false)
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheSampleValuesAndTypesLoadWithoutWarnings()
    {
        StatusValuesSettings values = Halvex.StatusValues!;

        Assert.Equal(["Vitals", "Attributes", "Progress"], Halvex.StatusTypes!.GetNames(false));
        Assert.Equal(["HP", "MP", "MaxHP", "MaxMP", "EXP", "ATK", "DEF", "MAG", "SPD", "Points"], values.GetNames(false));
        // HP and MP point to MaxHP (2) and MaxMP (3) as their maximum, and only HP kills at its
        // minimum.
        Assert.Equal((2, StatusValueDeathType.OnMinimum), (values.data[0].maxStatusID, values.data[0].deathOn));
        Assert.Equal((3, StatusValueDeathType.None), (values.data[1].maxStatusID, values.data[1].deathOn));
        Assert.True(values.data[4].IsBaseLevel);
        // The range leaves out its end, so it covers the values 5 to 8, ATK to SPD.
        Assert.All(values.data[5..9], v => Assert.True(v.IsNormal && v.statusTypeID == 1));
        Assert.True(values.data[9] is { IsNoneLevel: true, expEarnOnLevelUp: true });
        Assert.Equal(0, values.GetFirstConsumable());
        Assert.Equal("Vitals", values.data[2].GetTypeContent()!.GetName());
        // Asserted last, so warnings logged while the settings were read count too.
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void HitPointsAreHeldByMaxHPAndKillAtTheirMinimum()
    {
        StatusValuesSettings values = Halvex.StatusValues!;
        var owner = new FakeOwner();
        // Created in ID order, so that an index in owner.Values is also the status ID. HP needs
        // this to find its maximum at index 2.
        for (int i = 0; i < values.Count; i++)
        {
            owner.Values.Add(values.Create(i, owner)!);
        }
        StatusValue hp = owner.Values[0];
        owner.Values[2].InitValue(120);
        // 500 is above the 120 of MaxHP and stays so until CheckBounds brings it down.
        hp.InitValue(500);

        hp.CheckBounds(true, false);
        Assert.Equal((0, 120, 120), (hp.GetMinValue(), hp.GetMaxValue(), hp.RealValue));
        // 120 - 200 would be -80; the value stops at its minimum of 0, which counts as dead.
        hp.AddValue(-200, false, true, false, false, false, false);

        Assert.True(hp.IsDead());
        // The configured maximum is still 9999, so the limit of 120 came from the owner's MaxHP.
        Assert.Equal((0, 9999), (values.data[0].minValue, values.data[0].maxValue));
        Assert.Equal(2, owner.Count("CheckDeath"));
    }
}
