using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>Status requirements on the member of the active player group with a combatant ID.</summary>
public class CombatantRequirement : BaseData
{
    [HalvexEditorInfo(HalvexDataType.Combatant)]
    public int id;

    public Needed needed = Needed.All;

    public StatusRequirement?[] req = [];

    /// <summary>Fails when the active player group has no member of the ID.</summary>
    public bool Check() => Halvex.Game.ActiveGroup.GetMember(id) is { } member && StatusRequirement.Check(member, req, needed);
}
