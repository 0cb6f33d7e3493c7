using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu;

/// <summary>Pages of combatant information turned by page keys; the caller keeps the page index inside the pages.</summary>
public class BaseCombatantInformationDisplay : BaseData
{
    public PageKeys pageKeys = new();
    public CombatantPage[] page = [new CombatantPage()];

    /// <summary>Reads the fields; older data kept the page-key settings on the display itself.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("usePageKeys"))
        {
            pageKeys.SetData(data);
        }
    }

    public virtual DialogueContent GetPage(IChoice parent, Combatant? combatant, int pageIndex) =>
        page[pageIndex].GetCombatantPage(parent, combatant, null);

    public virtual void UpdatePage(DialogueContent content, Combatant? combatant, int pageIndex) =>
        page[pageIndex].UpdateCombatantPage(content, combatant, null);

    public virtual BestiaryHUDContent GetBestiaryPage(IChoice parent, Combatant? combatant, int portraitType, int pageIndex, bool showOKCancel) =>
        page[pageIndex].GetBestiaryPage(parent, combatant, portraitType, showOKCancel);

    public virtual void UpdateBestiaryPage(BestiaryHUDContent content, IChoice parent, Combatant? combatant, int portraitType, int pageIndex) =>
        page[pageIndex].UpdateBestiaryPage(content, parent, combatant, portraitType);
}
