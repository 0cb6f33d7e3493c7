using Benchmarks.Combatants;
using HalvexFramework;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace Benchmarks.Abilities;

/// <summary>
/// The sample's Bren casts its Fire, given a hit chance of 90 and a critical chance of 20 with a harder critical
/// change, on a list of Slimes of the Monsters. Every use pays its MP, rolls hit and critical per target and for
/// the user, and takes HP; the user's MP and the targets' HP are filled again before each use.
/// </summary>
public sealed class AbilityUseScenario
{
    private const int HP = 0;
    private const int MP = 1;

    private readonly Combatant user;
    private readonly List<Combatant> targets = [];
    private readonly List<Combatant> used = [];
    private readonly Ability fire;
    private readonly ActiveAbility part;

    public AbilityUseScenario(HalvexProjectAsset project, int targetCount)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        fire = Halvex.Abilities!.Get(1)!;
        part = fire.level[0].active!;
        part.useHitChance = true;
        part.hitChance = new FloatValue(90);
        part.hasCritical = true;
        part.criticalChance = new FloatValue(20);
        part.targetCriticalChange = new StatusChange
        {
            consume = [new ValueChange { statusID = HP, simpleOperator = SimpleOperator.Sub, value = 30 }],
        };
        user = CombatantScenario.Create(1, new Group(0));
        var monsters = new Group(1);
        for (int i = 0; i < targetCount; i++)
        {
            targets.Add(CombatantScenario.Create(3, monsters));
        }
        used.Capacity = targetCount;
    }

    public Combatant User => user;

    public IReadOnlyList<Combatant> Targets => targets;

    /// <summary>One use on every target; the HP the targets lost, which the Slimes' HP caps.</summary>
    public int Use()
    {
        StatusValue mp = user.Status[MP]!;
        mp.SetValue(mp.GetMaxValue(), false, false, false, true, false, false);
        used.Clear();
        int before = 0;
        for (int i = 0; i < targets.Count; i++)
        {
            // A Slime that fell stands up again for the next use.
            targets[i].Status.DeathState = CombatantDeathState.Alive;
            StatusValue hp = targets[i].Status[HP]!;
            hp.SetValue(hp.GetMaxValue(), false, false, false, true, false, false);
            before += hp.GetValue();
            used.Add(targets[i]);
        }
        part.Use(user, used, fire, false, AbilityActionType.Ability, null, null);
        int after = 0;
        for (int i = 0; i < targets.Count; i++)
        {
            after += targets[i].Status[HP]!.GetValue();
        }
        return before - after;
    }
}
