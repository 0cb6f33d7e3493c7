namespace HalvexFramework.GUISystem;

/// <summary>The live view of one combatant portrait; it renders the combatant's model in force.</summary>
public class CombatantPrefabViewInstance : PrefabViewInstance
{
    public CombatantPrefabViewInstance(CombatantPrefabViewPortrait setting)
        : base(setting)
    {
    }
}
