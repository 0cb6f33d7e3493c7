using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;

namespace HalvexFramework.Shop;

/// <summary>Pages about a combatant for hire, following the item selection or, as a dialogue, accepted to hire.</summary>
public class ShopBuyCombatantInfo : BaseCombatantInformationDisplay
{
    /// <summary>The pages open as a dialogue with OK and Cancel when a hire is accepted; accepting the dialogue hires.</summary>
    public bool asDialogue;

    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int guiBoxID;

    public bool showPortrait;

    [HalvexEditorInfo(HalvexDataType.PortraitType)]
    public int portraitType;

    public override DialogueContent GetPage(IChoice parent, Combatant? combatant, int pageIndex) =>
        page[pageIndex].GetCombatantPage(parent, combatant, Portrait(combatant));

    public override void UpdatePage(DialogueContent content, Combatant? combatant, int pageIndex) =>
        page[pageIndex].UpdateCombatantPage(content, combatant, Portrait(combatant));

    private IPortrait? Portrait(Combatant? combatant) => showPortrait ? combatant?.UI.GetPortrait(portraitType) : null;
}
