using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu;

/// <summary>Combatant information in its own box: the one combatant, or its battle group or whole group as a list.</summary>
public class CombatantInformationDisplay : BaseCombatantInformationDisplay
{
    public int guiBoxID;
    public MenuCombatantScope scope = MenuCombatantScope.Current;
    public bool isButton;

    /// <summary>The listed combatants can be reordered by dragging: the group's visual order, not its positions.</summary>
    public bool allowDragSort;

    /// <summary>The box's choice icon shows on the selected combatant also while the box takes no input.</summary>
    public bool showChoiceIcon;

    public CustomChoiceSkin customSkin = new();

    public override DialogueContent GetPage(IChoice parent, Combatant? combatant, int pageIndex)
    {
        DialogueContent content = page[pageIndex].GetCombatantPage(parent, combatant, scope, isButton, showChoiceIcon, customSkin);
        content.AllowChoiceDragSort = allowDragSort;
        return content;
    }

    public override void UpdatePage(DialogueContent content, Combatant? combatant, int pageIndex) =>
        page[pageIndex].UpdateCombatantPage(content, combatant, scope, isButton, showChoiceIcon, customSkin);
}
