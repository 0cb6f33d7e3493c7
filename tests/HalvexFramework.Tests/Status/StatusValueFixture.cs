using HalvexFramework.Formulas;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status;

/// <summary>An owner and a recording output for status values, and builders for their definitions.</summary>
public abstract class StatusValueFixture : HeadlessFixture
{
    private protected StatusValueFixture()
    {
        // The battle texts hold the default block text.
        StartFramework();
        Output.Install();
        NamedText.InstallDefaults();
    }

    private protected FakeOwner Owner { get; } = new();

    private protected RecordingOutput Output { get; } = new();


    private protected static StatusValueSetting Normal(int min = 0, int max = int.MaxValue) =>
        new() { minValue = min, maxValue = max };

    private protected static StatusValueSetting Consumable(int maxStatusID, StatusValueDeathType deathOn = StatusValueDeathType.None) =>
        new() { type = StatusValueType.Consumable, maxStatusID = maxStatusID, deathOn = deathOn };

    private protected static StatusValueSetting Experience(ExperienceType expType) =>
        new() { type = StatusValueType.Experience, expType = expType };

    private protected static BarrierStatusValue Barrier(int statusID, float percent = 100, bool fullConsume = false) =>
        new() { statusID = statusID, consumedDamage = new FloatValue(percent), fullConsume = fullConsume };

    /// <summary>HP (ID 1) of up to MaxHP (ID 0, a normal value of the given maximum), with its flags.</summary>
    private protected StatusValue HitPoints(int maxHP, int hp, StatusValueDeathType deathOn = StatusValueDeathType.OnMinimum)
    {
        Owner.Add(Normal(), maxHP);
        return Owner.Add(Consumable(0, deathOn), hp);
    }
}
