namespace HalvexFramework.Combatants;

/// <summary>A combatant's shortcut lists; they come with the shortcuts.</summary>
public class CombatantShortcuts : RetainedCombatantPart
{
    public CombatantShortcuts(Combatant owner)
        : base(owner)
    {
    }

    /// <summary>The shortcut the combatant is using now (the one its slots show as active); none until the slots choose one.</summary>
    public virtual IShortcut? Active { get; set; }

    /// <summary>Sets the lists up for the class.</summary>
    public virtual void Init(Class? currentClass)
    {
    }

    /// <summary>Drops the lists kept per class.</summary>
    public virtual void ClearClassLists()
    {
    }

    /// <summary>Listens for the changes that add shortcuts on their own.</summary>
    public virtual void RegisterChanges()
    {
    }

    /// <summary>Queues the shortcut for the automatic placement in the combatant's own slots.</summary>
    public virtual void AutoAdd(IShortcut shortcut)
    {
    }

    /// <summary>Places new shortcuts into their automatic slots.</summary>
    public virtual void CheckAutoAdd()
    {
    }

    /// <summary>Keeps the old class's lists and takes up the new class's.</summary>
    public virtual void ChangeClass(int oldClassID, Class newClass)
    {
    }
}
