using HalvexFramework.Combatants;

namespace HalvexFramework.Behaviours;

/// <summary>A component that shows a combatant's equipment on its object; a combatant's template-object view points it at the combatant.</summary>
public interface IViewEquipmentViewer
{
    bool IsPrefabViewPortrait { get; set; }

    bool IgnoreConditions { get; set; }

    Combatant? Combatant { get; set; }
}
