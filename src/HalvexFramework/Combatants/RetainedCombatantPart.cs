namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant part with a save sub-tree of its own. By default it writes back the sub-tree it loaded as it was
/// read, so a part that saves nothing of its own passes a saved game through unharmed.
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
