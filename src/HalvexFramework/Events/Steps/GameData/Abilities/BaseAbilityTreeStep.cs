/*
 * Holds the settings that steps changing an ability tree share; a derived step supplies Change,
 * which the combatant loop calls.
 */
namespace HalvexFramework.Events.Steps;

/// <summary>A step that changes an ability tree of each chosen combatant.</summary>
public abstract class BaseAbilityTreeStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public int abilityTreeID;
    public bool showConsole = true;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Runs after the base load so that older keys can replace the loaded values.
        AbilityStepData.Older(data, ref usedObject, ref abilityTreeID);
    }

    public override string GetNodeDetails() => AbilityStepData.TreeName(abilityTreeID);
}
