using HalvexFramework.Grid;
using HalvexFramework.Status;

namespace HalvexFramework.Battles;

/// <summary>The project's single "battleSystem" record: the grid, the field mode and the four battle systems.</summary>
public class BattleSystemSettings : DataRecordSettings
{
    /// <summary>The geometry every battle grid of the project shares.</summary>
    public BattleGridSettings gridSettings = new();

    public BattleGridHighlightSettings gridHighlights = new();

    public FieldMode fieldMode = new();

    public TurnBasedBattle turnBased = new();

    public ActiveTimeBattle activeTime = new();

    public RealTimeBattle realTime = new();

    public PhaseBattle phase = new();

    public BattleSystemSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "battleSystem";

    /// <summary>The system of the type; none for any other value.</summary>
    public BaseBattle? Get(BattleSystemType type) => type switch
    {
        BattleSystemType.TurnBased => turnBased,
        BattleSystemType.ActiveTime => activeTime,
        BattleSystemType.RealTime => realTime,
        BattleSystemType.Phase => phase,
        _ => null,
    };

    public HalvexBattleStartEvent? GetStartEvent(BattleSystemType type) => Get(type)?.startEvent;

    public HalvexBattleEndEvent? GetVictoryEvent(BattleSystemType type) => Get(type)?.victoryEvent;

    public HalvexBattleEndEvent? GetEscapeEvent(BattleSystemType type) => Get(type)?.escapeEvent;

    public HalvexBattleEndEvent? GetDefeatEvent(BattleSystemType type) => Get(type)?.defeatEvent;

    public HalvexBattleEndEvent? GetLeaveArenaEvent(BattleSystemType type) => Get(type)?.leaveArenaEvent;

    /// <summary>A status value that stops being consumable leaves the bonuses of the turn-based, active-time and real-time systems.</summary>
    public void SetStatusValueType(int index, StatusValueType type)
    {
        if (type == StatusValueType.Consumable)
        {
            return;
        }
        SetBonusType(index, type, turnBased.bonuses);
        SetBonusType(index, type, activeTime.bonuses);
        SetBonusType(index, type, realTime.bonuses);
    }

    public static void SetBonusType(int index, StatusValueType type, BattleBonuses bonuses) => bonuses.RemoveStatusValue(index);

    /// <summary>Reads the fields; an older file keeps its grid highlights inside the grid settings.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.GetFile("gridHighlights") == null && data.GetFile("gridSettings") is { } grid)
        {
            gridHighlights.SetData(grid);
        }
    }
}
