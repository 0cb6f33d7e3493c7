/*
 * Takes abilities by ID from combatants or from their groups. The base's loop calls Change with
 * one combatant at a time; Change picks the IDs, either abilityID or those stored under
 * selectedKey, and hands each to Forget, which chooses the group's or the combatant's own
 * abilities.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>The chosen combatants, or their groups, forget the ability (or the abilities under the key, by ID).</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ForgetAbilityStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public bool useSelectedData;
    public StringValue selectedKey = new();
    public int abilityID;
    public bool isGroupAbility;
    public bool showNotification = true;
    public bool showConsole = true;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        // The base reads the data first, so that values Older finds can replace usedObject and
        // abilityID through the ref arguments instead of being overwritten.
        base.SetData(data);
        AbilityStepData.Older(data, ref usedObject, ref abilityID);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (!useSelectedData)
        {
            Forget(combatant, abilityID);
            return;
        }
        foreach (AbilityShortcut found in AbilityStepData.Selected(baseEvent, selectedKey))
        {
            Forget(combatant, found.ID);
        }
    }

    private void Forget(Combatant combatant, int id)
    {
        // The group's abilities are changed here, so one chosen member is enough to affect what
        // the whole group shares.
        if (isGroupAbility)
        {
            combatant.Group.Abilities.Forget(id, showNotification, showConsole);
        }
        else
        {
            combatant.Abilities.Forget(id, showNotification, showConsole);
        }
    }

    public override string GetNodeDetails() => AbilityStepData.Details(usedObject, useSelectedData, selectedKey, AbilityStepData.Name(abilityID));
}
