using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>How a combatant is shown as a choice: its layout's content and, optionally, status elements over it.</summary>
public class CombatantChoiceLayout : BaseData
{
    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public bool addHUDElements;
    public bool useHUD;
    public int hudID;
    public HUDWrapperPlacement hudPlacement = HUDWrapperPlacement.IgnoreContent;
    public HUDStatus[]? informationElement;

    /// <summary>Reads the fields; older data named the element choice "complex", which shows the elements alone.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("complex"))
        {
            bool complex = false;
            data.Get("complex", ref complex);
            addHUDElements = complex;
            if (complex)
            {
                contentLayout = new ContentLayout(ContentLayoutType.None, ContentLayoutInfoType.None);
            }
        }
    }

    public ChoiceContent GetChoiceContent(Combatant combatant)
    {
        ChoiceContent content = contentLayout.GetChoiceContent(combatant) ?? new ChoiceContent();
        if (addHUDElements)
        {
            content.Data = new CombatantHUDWrapper(combatant, GetStatusElements()) { placement = hudPlacement };
        }
        return content;
    }

    /// <summary>The status elements shown with each combatant: none, the own ones, or those of a combatant HUD.</summary>
    public HUDStatus[]? GetStatusElements()
    {
        if (!addHUDElements)
        {
            return null;
        }
        return useHUD ? CombatantHUDElements(hudID) : informationElement;
    }

    /// <summary>For the data editor: every value bar of the own status elements puts its image stages in order.</summary>
    public void CheckBars()
    {
        if (informationElement == null)
        {
            return;
        }
        foreach (HUDStatus? element in informationElement)
        {
            ValueBar? bar = element?.type switch
            {
                HUDStatusType.StatusValue => element.status?.bar,
                HUDStatusType.Timebar => element.timebar?.bar,
                HUDStatusType.CastTime => element.castTime?.bar,
                HUDStatusType.InventorySpace => element.invSpace?.bar,
                _ => null,
            };
            bar?.CheckImages();
        }
    }

    /// <summary>The status elements of a HUD of the combatant type; none for another type or a bad id.</summary>
    internal static HUDStatus[]? CombatantHUDElements(int id) =>
        Halvex.HUDs is { } huds && id >= 0 && id < huds.Count && huds.Get(id) is { settings: CombatantHUDSetting combatant } ? combatant.element : null;
}
