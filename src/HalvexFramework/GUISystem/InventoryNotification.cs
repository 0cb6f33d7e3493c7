using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>The notification shown when content is added to or removed from an inventory, or does not fit.</summary>
public class InventoryNotification : BaseNotification
{
    public InventoryNotification()
    {
    }

    public InventoryNotification(string text)
        : base(text)
    {
    }

    /// <summary>The current language's text with the content's, the user's and the quantity's codes filled.</summary>
    public string GetText(Combatant? user, IShortcut content, int quantity) =>
        InventoryText.Fill(LanguageTexts.Text(text), content, user, quantity);

    /// <summary>The title filled the same way; empty without <see cref="BaseNotification.useTitle"/>.</summary>
    public string GetTitle(Combatant? user, IShortcut content, int quantity) =>
        useTitle ? InventoryText.Fill(LanguageTexts.Text(title), content, user, quantity) : string.Empty;

    public void Show(Combatant? user, IShortcut? content, int quantity)
    {
        if (content == null)
        {
            return;
        }
        Show(NotificationKeys.Inventory, Queue, t => InventoryText.Fill(t, content, user, quantity),
            showPortrait ? content.GetPortrait(portraitTypeID) : null, null, Vector2.zero);
    }

    internal static bool Queue => Halvex.InventorySettings?.notifications.queue ?? false;
}
