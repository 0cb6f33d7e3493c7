using Engine.Diagnostics;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Serialization;

namespace HalvexFramework.UI;

/// <summary>A command kind the menu does not offer yet: its data is kept as read and written back, and it adds no entry.</summary>
public abstract class KeptBattleMenuItem : BaseBattleMenuItem
{
    private DataObject? source;

    protected abstract BMItemType Type { get; }

    public override bool IsType(BMItemType type) => type == Type;

    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent)
    {
    }

    public override DataObject GetData()
    {
        DataObject data = source != null ? BaseRetainedData.Copy(source) : new DataObject();
        RecordPlan.For(GetType()).Write(this, data);
        data.Set(DataSerializer.TYPE, "UI." + GetType().Name);
        return data;
    }

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        source = data;
        Log.Warning($"battleMenus: the command type \"{Type}\" is not offered by the battle menu; its settings are kept and it adds no entry.");
    }
}
