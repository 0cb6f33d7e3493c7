namespace HalvexFramework.Combatants;

/// <summary>One member of a group template: the combatant to make and when to make it.</summary>
public class CombatantGroupMember : BaseData
{
    public CombatantInit combatant = new();

    public CombatantGroupMemberRequirement requirement = new();

    /// <summary>The member's combatant in the group when its requirement holds; else none.</summary>
    public Combatant? Create(Group group) => requirement.Check() ? combatant.Create(group) : null;

    /// <summary>Reads the current keys; older data kept the combatant's settings in the member itself, marked by "id".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("id"))
        {
            combatant.SetData(data);
        }
    }
}
