using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Gives the found targets, or the candidates of a kind, a temporary ability, removed after turns or seconds when asked.</summary>
public class AddTemporaryAbilityStep : TargetChangeStep
{
    public AbilitySelection ability = new();
    public EndAfter removeType = EndAfter.None;
    public AIFloat? removeAfter;

    protected override void Change(BattleAICall call, Combatant combatant)
    {
        // Without its removal time a removal type cannot count down, so the ability stays.
        EndAfter removal = removeAfter == null ? EndAfter.None : removeType;
        float time = removal == EndAfter.None ? -1 : removeAfter!.GetValue(call, call.user, combatant);
        combatant.Abilities.AddTemporaryAbility(ability.abilityID, ability.level, removal, time);
    }

    /// <summary>Reads the fields; older data stored the ability flat in the step, and a removal type needs its time.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("abilityID"))
        {
            ability.SetData(data);
        }
        if (removeType != EndAfter.None && removeAfter == null)
        {
            DataLoadWarning.MissingRecord("an added temporary ability with removal type " + removeType, nameof(removeAfter), "the ability is added without a removal");
        }
    }

    public override string GetNodeDetails() => Halvex.Abilities?.GetName(ability.abilityID) ?? string.Empty;
}
