using Benchmarks.Combatants;
using HalvexFramework;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace Benchmarks.Abilities;

/// <summary>
/// A group of the sample's combatants that knows a passive group ability of many levels, the odd ones keeping
/// five new effects on every member and the even ones five others. A raise takes the group's entry one level up
/// (the old level's five effects off every member, the new level's on as each member's lists are built again) and
/// drains the slot placement queues the members' ticks would work through. Past the last level the entry is set
/// back to level 1 the same way, once in <see cref="Levels"/> - 1 raises.
/// </summary>
public sealed class GroupAbilityRaiseScenario
{
    public const int Levels = 100;
    public const int EffectsPerLevel = 5;

    private readonly Group group = new(0);
    private readonly int abilityID;
    private readonly int firstEffect;
    private readonly AbilityShortcut entry;

    public GroupAbilityRaiseScenario(HalvexProjectAsset project, int members)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        StatusEffectsSettings effects = Halvex.StatusEffects!;
        firstEffect = effects.Count;
        var added = new StatusEffectSetting[2 * EffectsPerLevel];
        for (int i = 0; i < added.Length; i++)
        {
            added[i] = new StatusEffectSetting("Kept " + i) { endOnDeath = false };
        }
        effects.data = [.. effects.data, .. added];
        effects.SetRealIDs();

        AbilitiesSettings abilities = Halvex.Abilities!;
        abilityID = abilities.Count;
        AbilityLevel odd = Level(firstEffect);
        AbilityLevel even = Level(firstEffect + EffectsPerLevel);
        var ability = new Ability("Steadfast") { useableIn = UseableIn.None, level = new AbilityLevel[Levels] };
        for (int i = 0; i < Levels; i++)
        {
            ability.level[i] = i % 2 == 0 ? odd : even;
        }
        abilities.data = [.. abilities.data, ability];
        abilities.SetRealIDs();

        for (int i = 0; i < members; i++)
        {
            CombatantScenario.Create(i, group);
        }
        group.Abilities.Learn(abilityID, 1, false, false);
        entry = group.Abilities.GetLearned(abilityID)!;
        Drain();
    }

    public Group Group => group;

    /// <summary>The ID of the first of the ten effects; the odd levels keep this one and the four after it.</summary>
    public int FirstEffect => firstEffect;

    /// <summary>Raises the group ability one level; the level it has then.</summary>
    public int Raise()
    {
        if (entry.Level >= Levels)
        {
            SetBack();
        }
        else
        {
            group.Abilities.Learn(abilityID, entry.Level + 1, false, false);
        }
        Drain();
        return entry.Level;
    }

    private static AbilityLevel Level(int first)
    {
        var casts = new StatusEffectCast[EffectsPerLevel];
        for (int i = 0; i < casts.Length; i++)
        {
            casts[i] = new StatusEffectCast { effectCast = EffectCast.Add, effectID = first + i };
        }
        return new AbilityLevel { passive = new PassiveAbility { autoEffects = new AutoEffects { effect = casts } } };
    }

    // Learning never lowers a level, so the scenario does it as a raise would, to keep the raises coming.
    private void SetBack()
    {
        PassiveAbility old = entry.GetPassive()!;
        entry.Level = 1;
        List<Combatant> members = group.GetGroup();
        for (int i = 0; i < members.Count; i++)
        {
            old.autoEffects.RemoveEffects(members[i], entry);
        }
        group.Abilities.FireChanged();
    }

    private void Drain()
    {
        List<Combatant> members = group.GetGroup();
        for (int i = 0; i < members.Count; i++)
        {
            members[i].Shortcuts.CheckAutoAdd();
        }
        group.Shortcuts.CheckAutoAdd();
    }
}
