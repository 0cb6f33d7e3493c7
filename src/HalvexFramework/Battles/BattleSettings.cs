using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Battles;

/// <summary>The project's single "battleSettings" record.</summary>
public class BattleSettings : DataRecordSettings
{
    public bool useBattleRange = true;
    public Utilities.Range battleRange = new(20);

    /// <summary>The counter chance of every combatant without its own; its bonuses are added.</summary>
    public FloatValue counterChance = new(0);

    public FloatValue blockChance = new(0);

    public FloatValue escapeChance = new(50);

    public FloatValue experienceFactor = new(1);

    /// <summary>The percent of a damaging change that a defending combatant takes, for the user and the target.</summary>
    public FloatValue defendRate = new(50);

    /// <summary>The cast time of every item without its own.</summary>
    public CastTimeSettings itemCastTime = new();

    /// <summary>The level-up bonus of every combatant without its own.</summary>
    public Status.LevelUpBonus lvlUp = new();

    /// <summary>The class level-up bonus of every class without its own.</summary>
    public Status.LevelUpBonus cLvlUp = new();

    /// <summary>The battle menu of combatants and classes without their own; the flags below pick one per battle system.</summary>
    [HalvexEditorInfo(HalvexDataType.BattleMenu)]
    public int menuID;

    public bool useTurnBasedMenu;

    [HalvexEditorInfo(HalvexDataType.BattleMenu)]
    public int turnBasedMenuID;

    public bool useActiveTimeMenu;

    [HalvexEditorInfo(HalvexDataType.BattleMenu)]
    public int activeTimeMenuID;

    public bool useRealTimeMenu;

    [HalvexEditorInfo(HalvexDataType.BattleMenu)]
    public int realTimeMenuID;

    public bool usePhaseMenu;

    [HalvexEditorInfo(HalvexDataType.BattleMenu)]
    public int phaseMenuID;

    /// <summary>The turn start and end events of combatants without their own.</summary>
    public FactionEventSetting turnStartEvents = new();

    public FactionEventSetting turnEndEvents = new();

    public BattleSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "battleSettings";
}
