using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>A combatant's automatic attack in running battles. Its other fields come with the battle actions; until then it writes back the data it was read from.</summary>
public class AutoAttack : BaseRetainedData
{
    /// <summary>The combatant attacks automatically in battle.</summary>
    public bool active;

    // Kept out of the fields: the data holds it as a sub-tree with its value, written back as read.
    private float interval;

    /// <summary>Seconds between automatic attacks.</summary>
    public float Interval
    {
        get => interval;
        set => interval = value;
    }

    /// <summary>The automatic attack's action at its target; none until ability actions come, which make it.</summary>
    public virtual BaseAction? GetAction(Combatant user) => null;

    /// <summary>Reads the fields and the interval, a plain value or a sub-tree holding it.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<float>("interval"))
        {
            data.Get("interval", ref interval);
        }
        else
        {
            data.GetFile("interval")?.Get("value", ref interval);
        }
    }
}
