namespace HalvexFramework.Bestiary;

/// <summary>The player's bestiary entry of a combatant: complete, or what of its status has been learned so far.</summary>
public class BestiaryEntry : BaseData
{
    /// <summary>None once the entry is complete.</summary>
    public BestiaryStatus? status;

    public bool IsComplete => status == null;
}
