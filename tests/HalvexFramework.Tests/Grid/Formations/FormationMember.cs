/*
 * Supplies the formation tests with a combatant whose CreateStatus and CreateEffects overrides put
 * a recording object in place of the normal status effects.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Grid.Formations;

/// <summary>A combatant whose status effects only write what they were given into a shared log.</summary>
internal sealed class FormationMember : Combatant
{
    public FormationMember(Group group, string name, List<string> log)
    {
        // Set ahead of BaseInit and Init, so that an effect added while they run would already
        // find the list.
        Log = log;
        BaseInit(Halvex.Combatants!.Get(1)!, 1, group, false);
        Init();
        SetName(name);
    }

    public List<string> Log { get; }

    protected override CombatantStatus CreateStatus() => new CountingStatus(this);

    private sealed class CountingStatus(FormationMember owner) : CombatantStatus(owner)
    {
        protected override CombatantEffects CreateEffects() => new CountingEffects(owner);
    }

    private sealed class CountingEffects(FormationMember owner) : CombatantEffects(owner)
    {
        /// <summary>
        /// The base method is not called, so no effect is applied. The id indexes EffectNames, so
        /// only 0 to 3 work and any other throws.
        /// </summary>
        public override void Add(int effectID, Combatant user, StatusEffectCast? cast, bool force, bool isAutoEffect, object? source) =>
            owner.Log.Add(owner.GetName() + " " + FormationFixture.EffectNames[effectID]);
    }
}
