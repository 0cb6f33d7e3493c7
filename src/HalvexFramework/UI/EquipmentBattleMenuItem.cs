namespace HalvexFramework.UI;

/// <summary>An equipment change command; its settings are kept as read.</summary>
public class EquipmentBattleMenuItem : KeptBattleMenuItem
{
    protected override BMItemType Type => BMItemType.Equipment;
}
