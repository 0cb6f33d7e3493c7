using HalvexFramework.Combatants;

namespace HalvexFramework.UI;

/// <summary>One entry of a shown battle menu list: what the box shows and what choosing it does.</summary>
public abstract class BMItem
{
    /// <summary>What the box shows; none for an entry built only to be accepted.</summary>
    public ChoiceContent? content;

    protected BMItem(ChoiceContent? content)
    {
        this.content = content;
    }

    public virtual void CreateDrag(Combatant owner)
    {
    }

    /// <summary>Writes the entry's new active flag into its content; true when it changed.</summary>
    public virtual bool ActiveCheck(Combatant owner) => false;

    public virtual void Selected(Combatant owner)
    {
    }

    /// <summary>Acts on the entry; false when nothing happened.</summary>
    public abstract bool Accepted(Combatant owner);

    public virtual bool Contains(Combatant owner, Combatant target) => false;

    public virtual bool ContainsAny(Combatant owner, List<Combatant>? targets) => false;

    public virtual bool ChangeUseLevel(int change, Combatant owner) => false;

    public virtual bool ToggleTargetRange(Combatant owner) => false;

    /// <summary>Stores the new active flag; true when it differs from the old one.</summary>
    protected bool SetActive(bool active)
    {
        if (content == null || content.Active == active)
        {
            return false;
        }
        content.Active = active;
        return true;
    }
}
