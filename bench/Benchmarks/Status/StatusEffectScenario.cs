using Benchmarks.Combatants;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace Benchmarks.Status;

/// <summary>
/// The sample combatants, six to a group, each carrying five effects: the sample's Poison, Regen and Stun (turn
/// counted, so a tick only looks at them), Warmth (applied automatically, taking a point of HP every half second)
/// and Aura (kept on by every definition's auto-effect list). Every definition also gains three HP a second in
/// the field. A tick runs each combatant's changes over time, the time check of its effects and its marked checks.
/// </summary>
public sealed class StatusEffectScenario
{
    public const int Warmth = 3;
    public const int Aura = 4;

    private readonly List<Combatant> combatants = [];

    public StatusEffectScenario(HalvexProjectAsset project, int count)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        StatusEffectsSettings effects = Halvex.StatusEffects!;
        var warmth = new StatusEffectSetting("Warmth")
        {
            endAfter = EndAfterType.Time,
            endAfterDuration = new FloatValue(1e9f),
            autoApply = true,
            applyRequirement = [new StatusRequirement { requirementType = StatusRequirementType.Template, templateID = 2 }],
            condition = [new StatusConditionSetting { simpleOperator = SimpleOperator.Sub, setter = ValueSetter.Value, value = new FloatValue(1), setOn = StatusConditionSetOn.Time, setEvery = new FloatValue(0.5f) }],
        };
        var aura = new StatusEffectSetting("Aura") { endAfter = EndAfterType.Time, endAfterDuration = new FloatValue(1e9f) };
        effects.data = [.. effects.data, warmth, aura];
        effects.SetRealIDs();
        foreach (CombatantSetting setting in Halvex.Combatants!.data)
        {
            setting.autoEffects = new AutoEffects { effect = [new StatusEffectCast { effectCast = EffectCast.Add, effectID = Aura }] };
            setting.fieldStatusChange = [new StatusTimeChange { statusID = 0, value = new FloatValue(3) }];
        }
        Group group = new();
        for (int i = 0; i < count; i++)
        {
            if (i % 6 == 0)
            {
                group = new Group(i / 6 % 2);
            }
            Combatant combatant = CombatantScenario.Create(i, group);
            for (int effect = 0; effect < 3; effect++)
            {
                new StatusEffectCast { effectCast = EffectCast.Add, effectID = effect }.ChangeEffect(combatant, combatant, false, null);
            }
            combatants.Add(combatant);
        }
    }

    public IReadOnlyList<Combatant> Combatants => combatants;

    /// <summary>One frame of every combatant's effects; with <paramref name="markAll"/> every start-effect and automatic check is marked first.</summary>
    public void Tick(float delta, bool markAll)
    {
        for (int i = 0; i < combatants.Count; i++)
        {
            CombatantEffects effects = combatants[i].Status.Effects;
            if (markAll)
            {
                effects.MarkStartEffectCheck();
                effects.MarkAutoEffectCheck();
            }
            effects.TickTimeChanges(delta, delta);
            effects.CheckTime(delta);
            effects.FireChecks();
        }
    }
}
