namespace HalvexFramework.Combatants;

/// <summary>A group of combatants of one faction; its leader speaks for it.</summary>
public class Group
{
    private readonly List<Combatant> member = [];
    private int factionID;

    public Group()
    {
    }

    public Group(int factionID)
    {
        this.factionID = factionID;
    }

    public int FactionID => factionID;

    /// <summary>The member list itself, not a copy.</summary>
    public List<Combatant> GetGroup() => member;

    /// <summary>Member 0, or none for an empty group.</summary>
    public Combatant? FieldLeader => member.Count > 0 ? member[0] : null;

    // The battle leader takes over once battles give the control handler a battle mode.
    public Combatant? Leader => FieldLeader;

    public void Join(Combatant? combatant, bool showNotification, bool showConsole)
    {
        if (combatant == null || member.Contains(combatant))
        {
            return;
        }
        member.Add(combatant);
        combatant.SetGroup(this);
    }
}
