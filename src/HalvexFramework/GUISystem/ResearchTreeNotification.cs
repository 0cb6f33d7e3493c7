using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.GUISystem;

/// <summary>The notification of a research tree added to or removed from a combatant.</summary>
public class ResearchTreeNotification : BaseNotification
{
    public ResearchTreeNotification()
    {
    }

    public ResearchTreeNotification(string text)
        : base(text)
    {
    }

    /// <summary>The text with the tree's, its type's and the user's codes.</summary>
    public static string GetText(Combatant? user, ResearchTree tree, string text) => ResearchText.FillTree(text, tree, user);

    public void Show(Combatant? user, ResearchTree? tree)
    {
        if (tree == null)
        {
            return;
        }
        Show(NotificationKeys.Inventory, InventoryNotification.Queue, t => ResearchText.FillTree(t, tree, user),
            showPortrait ? tree.Setting.GetPortrait(portraitTypeID) : null, null, Vector2.zero);
    }
}
