namespace HalvexFramework.Combatants;

/// <summary>
/// A part of a combatant whose state comes with its own subsystem: until then it writes back the save
/// sub-tree it loaded as it was read, so a saved game passes through it unharmed.
/// </summary>
public abstract class RetainedCombatantPart : ISaveData
{
    private readonly Combatant owner;
    private readonly BaseRetainedData saved = new();

    protected RetainedCombatantPart(Combatant owner)
    {
        this.owner = owner;
    }

    public Combatant Owner => owner;

    public virtual DataObject SaveGame() => saved.GetData();

    /// <summary>Keeps the tree; none keeps what the part had.</summary>
    public virtual void LoadGame(DataObject? data)
    {
        if (data != null)
        {
            saved.SetData(data);
        }
    }
}
