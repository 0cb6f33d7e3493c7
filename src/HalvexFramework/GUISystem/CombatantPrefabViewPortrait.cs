namespace HalvexFramework.GUISystem;

/// <summary>A combatant's portrait of one portrait type: an image, or the combatant's template object rendered live.</summary>
public class CombatantPrefabViewPortrait : PrefabViewPortrait
{
    /// <summary>The equipment viewers on the rendered object ignore their conditions.</summary>
    public bool ignoreEquipmentViewerConditions;

    /// <summary>The first portrait of the type; none for a missing array or no match.</summary>
    protected override PrefabViewInstance CreateView() => new CombatantPrefabViewInstance(this);

    public static CombatantPrefabViewPortrait? GetPortrait(int typeID, CombatantPrefabViewPortrait?[]? list) => TypedPortraits.First(typeID, list);
}
