using HalvexFramework.Combatants;

namespace HalvexFramework.HUD;

/// <summary>
/// A combatant HUD shown for one combatant inside a box: a choice button's or a dialogue's data. The displays of its
/// elements come with the HUD elements; until then it lays nothing out, and its owner hears of the combatant's
/// changes.
/// </summary>
public class CombatantHUDWrapper : HUDWrapper
{
    private readonly Combatant? combatant;
    private readonly CoreHUDElement[]? elements;
    private readonly bool isBestiary;

    public CombatantHUDWrapper(Combatant? combatant, CoreHUDElement[]? elements)
        : this(combatant, elements, false)
    {
    }

    public CombatantHUDWrapper(Combatant? combatant, CoreHUDElement[]? elements, bool isBestiary)
    {
        this.combatant = combatant;
        this.elements = elements;
        this.isBestiary = isBestiary;
    }

    public Combatant? Combatant => combatant;

    public bool IsBestiary => isBestiary;

    public override IReadOnlyList<CoreHUDElement>? Elements => elements;

    /// <summary>The same combatant, elements and bestiary flag; the placement is the creator's to set.</summary>
    public override HUDWrapper GetCopy() => new CombatantHUDWrapper(combatant, elements, isBestiary);

    /// <summary>The owner's refresh follows the combatant's changes; true tells it to follow HUD updates too.</summary>
    public override bool RegisterDisplayUpdate(Notify notify)
    {
        if (combatant == null)
        {
            return false;
        }
        combatant.UI.Changed += notify;
        return true;
    }

    public override bool UnregisterDisplayUpdate(Notify notify)
    {
        if (combatant == null)
        {
            return false;
        }
        combatant.UI.Changed -= notify;
        return true;
    }
}
