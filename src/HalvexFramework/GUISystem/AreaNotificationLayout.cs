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
        // Areas and their types carry no icon codes: "%i" and "%ti" read empty.
        AreaType? type = Halvex.AreaTypes?.Get(area.typeID);
        Show(NotificationKeys.Area, Halvex.GameSettings?.queueAreaNotifications ?? false,
            t => InventoryText.Replace(t, Codes,
                [type?.GetName() ?? string.Empty, type?.GetDescription() ?? string.Empty, string.Empty,
                    area.GetName(), area.GetDescription(), string.Empty], null),
            null, null, Vector2.zero);
    }
}
