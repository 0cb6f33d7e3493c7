using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Grid;

/// <summary>
/// Which combatants may be deployed on a cell: by side, by faction, and optionally by a requirement. A cell's
/// own deployment lives in a scene, whose fields cannot hold the requirement tree, so the requirement travels
/// as a "requirement" data file beside the plain fields.
/// </summary>
public class GridDeploymentCell : BaseData
{
    public GridDeploymentType type = GridDeploymentType.None;

    /// <summary>The faction for <see cref="GridDeploymentType.Faction"/>.</summary>
    public int factionID;

    /// <summary>The battle member index that prefers this cell; -1 for none.</summary>
    public int preferredMemberIndex = -1;

    public bool useRequirements;

    public SimpleCombatantRequirement? requirement;

    /// <summary>The stored form of <see cref="requirement"/> inside a scene.</summary>
    public HalvexDataFile? serialize_requirement;

    public bool CanDeploy(Combatant? combatant)
    {
        if (combatant == null || useRequirements && requirement != null && !requirement.Check(combatant))
        {
            return false;
        }
        return type switch
        {
            GridDeploymentType.Player => combatant.IsPlayerControlled,
            GridDeploymentType.Ally => combatant.HasGroup && !combatant.Group.IsEnemy(Halvex.Game.ActiveGroup.Leader),
            GridDeploymentType.Enemy => combatant.HasGroup && combatant.Group.IsEnemy(Halvex.Game.ActiveGroup.Leader),
            GridDeploymentType.All => true,
            GridDeploymentType.Faction => combatant.HasGroup && combatant.Group.FactionID == factionID,
            _ => false,
        };
    }

    /// <summary>Writes the requirement into its data file before the scene's fields are written.</summary>
    public void BeforeSave()
    {
        if (useRequirements && requirement != null)
        {
            serialize_requirement = requirement.GetData().GetDataFile("requirement", false);
        }
    }

    /// <summary>Rebuilds the requirement from its data file once the scene's fields are read; the file goes.</summary>
    public void AfterLoad()
    {
        if (useRequirements)
        {
            if (serialize_requirement != null)
            {
                requirement = new SimpleCombatantRequirement();
                requirement.SetData(serialize_requirement.ToDataObject());
            }
            else
            {
                requirement ??= new SimpleCombatantRequirement();
            }
        }
        else
        {
            requirement = null;
        }
        serialize_requirement = null;
    }
}
