using HalvexFramework.Battles;
using HalvexFramework.HUD;

namespace HalvexFramework.UI;

/// <summary>The battle settings' drag, click and tooltip switches for a battle menu entry of a shortcut.</summary>
internal static class ShortcutDrag
{
    public static void Attach(ChoiceContent content, Func<HUDWrapper> drag)
    {
        BattleSettings? settings = Halvex.BattleSettings;
        if (settings == null)
        {
            return;
        }
        content.isDragable = settings.bmDrag;
        content.clickCount = settings.bmClick ? settings.bmClickCount : 0;
        content.isTooltip = settings.bmTooltip;
        if (content.isDragable || content.clickCount > 0 || content.isTooltip)
        {
            content.Data = drag();
        }
    }
}
