using HalvexFramework.Formulas;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace Benchmarks.Status;

/// <summary>
/// A hit to HP (bounded by MaxHP, deadly at its minimum) that a shield takes half of: one AddValue through
/// a barrier, with flying-text choice, console and death check, and both bounds checks and notices.
/// </summary>
public sealed class StatusValueScenario
{
    public const int Start = 1_000_000_000;

    private readonly ScenarioStatusOwner owner = new();

    public StatusValueScenario()
    {
        StatusValueSetting maxHP = new() { maxValue = int.MaxValue };
        StatusValueSetting hp = new()
        {
            type = StatusValueType.Consumable,
            maxStatusID = 0,
            deathOn = StatusValueDeathType.OnMinimum,
            barrier = [new BarrierStatusValue { statusID = 2, consumedDamage = new FloatValue(50) }],
            flyingText = [new FlyingTextGroup<StatusValueFlyingTextSettings> { player = false }, new FlyingTextGroup<StatusValueFlyingTextSettings>()],
        };
        StatusValueSetting shield = new() { type = StatusValueType.Consumable, maxStatusID = 0 };
        owner.Values = [new StatusValue(0, maxHP, owner), new StatusValue(1, hp, owner), new StatusValue(2, shield, owner)];
        Reset();
    }

    public StatusValue HP => owner.Values[1];

    public StatusValue Shield => owner.Values[2];

    public ScenarioStatusOwner Owner => owner;

    public void Reset()
    {
        owner.Values[0].InitValue(Start);
        HP.InitValue(Start);
        Shield.InitValue(Start);
    }

    public void Hit(int damage) => HP.AddValue(-damage, false, true, false, false, true, true);
}
