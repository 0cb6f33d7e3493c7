using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.UI;

/// <summary>One entry of a shown battle menu list: what the box shows and what choosing it does.</summary>
public abstract class BMItem
{
    /// <summary>What the box shows; none for an entry built only to be accepted.</summary>
    public ChoiceContent? content;
    private PreviewSelection? costPreview;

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

    /// <summary>A preview of the owner's action cost; the one made last is kept while owner and cost stay, so moving over the entry makes none.</summary>
    protected PreviewSelection CostPreview(Combatant owner, float used)
    {
        if (costPreview is not { UserValues: { } values } || !ReferenceEquals(costPreview.User, owner) || values.usedActionBarChange != used
            || values.gridMoveRangeChange != 0)
        {
            costPreview = new PreviewSelection(owner, new PreviewValues(used, 0));
        }
        return costPreview;
    }
}
