namespace HalvexFramework.UI;

/// <summary>A shortcut slot's command; its settings are kept as read.</summary>
public class ShortcutSlotBattleMenuItem : KeptBattleMenuItem
{
    protected override BMItemType Type => BMItemType.ShortcutSlot;
}
