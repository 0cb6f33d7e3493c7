using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Gives the chosen combatants the ability (or the abilities under the key) as temporary abilities, taken away again
/// after the turns or seconds when a removal is set and its time is above 0.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddTemporaryAbilityStep : BaseCombatantLoopStep
{
    public bool useSelectedData;
    public StringValue selectedKey = new();
    public AbilitySelection ability = new();
    public EndAfter removeType = EndAfter.None;
    public EventFloat? removeAfter;
    public EventObjectSetting useObject = new();

    protected override EventObjectSetting Chosen => useObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("abilityID"))
        {
            ability.SetData(data);
        }
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (!useSelectedData)
        {
            combatant.Abilities.AddTemporaryAbility(ability.abilityID, ability.level, removeType, Time(baseEvent));
            return;
        }
        foreach (AbilityShortcut found in AbilityStepData.Selected(baseEvent, selectedKey))
        {
            combatant.Abilities.AddTemporaryAbility(found, removeType, Time(baseEvent));
        }
    }

    private float Time(BaseEvent baseEvent) => removeType == EndAfter.None ? -1 : ValueOrZero(removeAfter, nameof(removeAfter), baseEvent);

    public override string GetNodeDetails() => useObject.GetInfoText() + ": " + ability.GetInfoText();
}
