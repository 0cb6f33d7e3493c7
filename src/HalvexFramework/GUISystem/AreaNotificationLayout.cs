/*
 * Announces an entered area by giving the base class a function that fills the codes of the area
 * and its type; the base plays the sound and opens the box if shown.
 */
using Engine.Mathematics;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.GUISystem;

/// <summary>The notification of entering an area: the area's and its type's codes.</summary>
public class AreaNotificationLayout : BaseNotification
{
    private static readonly string[] Codes = ["tn", "td", "ti", "n", "d", "i"];

    public void Show(Area? area)
    {
        if (area == null)
        {
            return;
        }
        // The type may be null, in which case its three codes become empty text and the area's own
        // still fill.
        AreaType? type = Halvex.AreaTypes?.Get(area.typeID);
        Show(NotificationKeys.Area, Halvex.GameSettings?.queueAreaNotifications ?? false,
            t => InventoryText.Replace(t, Codes,
                [type?.GetName() ?? string.Empty, type?.GetDescription() ?? string.Empty, type?.GetIconTextCode() ?? string.Empty,
                    area.GetName(), area.GetDescription(), area.GetIconTextCode()], null),
            area.GetPortrait(portraitTypeID), null, Vector2.zero);
    }
}
