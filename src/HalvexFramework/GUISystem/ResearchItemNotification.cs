using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.GUISystem;

/// <summary>The notification of research of an item started, cancelled or finished.</summary>
public class ResearchItemNotification : BaseNotification
{
    public ResearchItemNotification()
    {
    }

    public ResearchItemNotification(string text)
        : base(text)
    {
    }

    /// <summary>The text with the item's, its tree's, the user's and the progress codes.</summary>
    public static string GetText(Combatant? user, ResearchItem item, string text) => ResearchText.FillItem(text, item, user);

    public void Show(Combatant? user, ResearchItem? item)
    {
        if (item == null)
        {
            return;
        }
        Show(NotificationKeys.Inventory, InventoryNotification.Queue, t => ResearchText.FillItem(t, item, user),
            showPortrait ? item.Setting.GetPortrait(portraitTypeID) : null, null, Vector2.zero);
    }
}
