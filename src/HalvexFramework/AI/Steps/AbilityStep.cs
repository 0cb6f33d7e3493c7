/*
 * Turns one of the user's abilities into a candidate battle action. Execute sets the following
 * step, picks the ability at random or by id, and passes the created action through Finish.
 * GetNodeDetails puts the same settings into words.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Uses one of the user's abilities, or a random battle ability (of a type), at a level or its highest.</summary>
public class AbilityStep : BaseAIActionStep
{
    public bool useRandom;
    /// <summary>
    /// Read only with useRandom; an ability picked by id ignores the type.
    /// </summary>
    public bool limitType;
    [Attributes.HalvexEditorInfo(HalvexDataType.AbilityType)]
    public int typeID;
    [Attributes.HalvexEditorInfo(HalvexDataType.Ability)]
    public int id;
    public bool useHighest;
    public int level = 1;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        // Set before the pick, so the step advances even when no action results.
        currentStep = next;
        Combatant user = call.user;
        AbilityShortcut? ability;
        if (useRandom)
        {
            List<AbilityShortcut> usable = limitType
                ? user.Abilities.GetByType(typeID, UseableIn.Battle, IncludeCheckType.Yes, true)
                : user.Abilities.GetAbilities(UseableIn.Battle, IncludeCheckType.Yes);
            // An empty list gives no ability instead of indexing into nothing.
            ability = usable.Count > 0 ? usable[EngineWrapper.Range(0, usable.Count)] : null;
        }
        else
        {
            ability = user.Abilities.Get(id);
        }
        // A level of -1 requests the highest one, and the level field is then ignored.
        return Finish(BaseAction.CreateAbility(user, ability, useHighest ? -1 : level), call);
    }

    public override string GetNodeDetails() => (useRandom ? "Random" : Halvex.Abilities?.GetName(id) ?? string.Empty)
        + (useHighest ? ", Highest Level" : ", Level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture))
        + EndsPhaseText;
}
