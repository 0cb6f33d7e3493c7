using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// A content part's level-point settings as its entries use them: whether the elements show, where and which. An
/// information element has something to say of every piece or learned ability, so with one the entries need no
/// level or durability of their own to show the elements.
/// </summary>
public readonly struct LevelPointsDisplay
{
    private readonly bool display;
    private readonly HUDWrapperPlacement placement;
    private readonly HUDLevelPoints[]? elements;
    private readonly bool information;

    public LevelPointsDisplay(bool display, HUDWrapperPlacement placement, HUDLevelPoints[]? elements)
    {
        this.display = display;
        this.placement = placement;
        this.elements = elements;
        foreach (HUDLevelPoints? element in elements ?? [])
        {
            information |= element is { type: HUDShortcutValueType.Information };
        }
    }

    /// <summary>Some element is of the information kind.</summary>
    public bool ShowsInformation => information;

    /// <summary>A piece shows the elements with an information element, or when it can level up or wears.</summary>
    public bool Shows(EquipShortcut piece) => display && (information || piece.CanLevelUp() || piece.UseDurability);

    /// <summary>An ability shows the elements with an information element, or when it can level up.</summary>
    public bool Shows(AbilityShortcut ability) => display && (information || ability.CanLevelUp());

    /// <summary>
    /// The entry's data: the content's drag wrapper when the entry <paramref name="carries"/> it (drag, clicks or
    /// tooltip) or shows the elements; with <paramref name="levels"/> the wrapper holds the elements and their placement.
    /// </summary>
    public void SetData(ChoiceContent choice, IShortcut content, Combatant? user, bool carries, bool levels)
    {
        if (!carries && !levels)
        {
            return;
        }
        ShortcutHUDWrapper data = content.GetDrag(user);
        if (levels)
        {
            data.placement = placement;
            data.elements = elements;
        }
        choice.Data = data;
    }
}
