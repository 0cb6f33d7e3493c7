/*
 * Teaches abilities to combatants or to their groups. Change runs for one combatant at a time and
 * either lets the ability setting do the learning or passes on each ability stored under
 * selectedKey. SetData also accepts data that keeps the ability's ID and level directly on the
 * step.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// The chosen combatants, or their groups, learn the ability (or the abilities under the key); a level known already
/// at or above stays, a group learns once.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class LearnAbilityStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public bool useSelectedData;
    public StringValue selectedKey = new();
    public AbilitySelection ability = new();
    public bool isGroupAbility;
    public bool showNotification = true;
    public bool showConsole = true;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        AbilityStepData.Older(data, ref usedObject, ref ability.abilityID);
        // Flat values go into the nested setting: abilityID 5 with lvl 3 gives ability.abilityID 5
        // and ability.level 3. This comes last, so a flat ID wins over one set by the two calls
        // above; lvl is read only when an int abilityID is present.
        if (data.Contains<int>("abilityID"))
        {
            data.Get("abilityID", ref ability.abilityID);
            data.Get("lvl", ref ability.level);
        }
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (!useSelectedData)
        {
            ability.Learn(combatant, isGroupAbility, showNotification, showConsole);
            return;
        }
        foreach (AbilityShortcut found in AbilityStepData.Selected(baseEvent, selectedKey))
        {
            if (isGroupAbility)
            {
                combatant.Group.Abilities.Learn(found, showNotification, showConsole);
            }
            else
            {
                combatant.Abilities.Learn(found, showNotification, showConsole);
            }
        }
    }

    public override string GetNodeDetails() => AbilityStepData.Details(usedObject, useSelectedData, selectedKey, ability.GetInfoText());
}
