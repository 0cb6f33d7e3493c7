using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Battles;

/// <summary>A requirement every target must meet.</summary>
public class TargetRequirementSettings : BaseData
{
    public bool useRequirements;

    public SimpleCombatantRequirement? requirement;

    /// <summary>Reads the fields; switched on without a requirement it counts as off.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (useRequirements && requirement == null)
        {
            DataLoadWarning.FlagWithoutRecord("useRequirements", "requirement", "every target meets it");
        }
    }

    public bool Check(Combatant? combatant) => !useRequirements || requirement == null || requirement.Check(combatant);
}
