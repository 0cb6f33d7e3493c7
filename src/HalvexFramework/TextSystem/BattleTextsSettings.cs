using Engine.Mathematics;
using HalvexFramework.Battles;

namespace HalvexFramework.TextSystem;

/// <summary>The project's single "battleTexts" record: the battle info templates and where and how long they show.</summary>
public class BattleTextsSettings : DataRecordSettings
{
    public LanguageInfoButton allAlliesButton = new("All Allies");
    public LanguageInfoButton allEnemiesButton = new("All Enemies");
    public LanguageInfoButton allCombatantsButton = new("All Combatants");

    // The commands without a data entry of their own: name, description and icon per language.
    public LanguageInfo[] escapeCommandText = Command("Escape");
    public LanguageInfo[] defendCommandText = Command("Defend");
    public LanguageInfo[] noneCommandText = Command("End Turn");
    public LanguageInfo[] gridMoveCommandText = Command("Move");
    public LanguageInfo[] gridOrientationCommandText = Command("Rotate");
    public LanguageInfo[] gridExamineCommandText = Command("Examine");

    public bool showInfo = true;

    /// <summary>Shared info boxes wait in a queue instead of replacing each other.</summary>
    public bool queueInfos;

    public int infoBoxID;

    /// <summary>Seconds an info box stays.</summary>
    public float infoTime = 3;

    /// <summary>Shows the info at the acting combatant instead of in a shared box.</summary>
    public bool infoAtCom;

    /// <summary>With <see cref="infoAtCom"/>: a combatant's open info box is updated instead of replaced.</summary>
    public bool infoComUpdate = true;

    public string infoChildName = string.Empty;

    public Vector2 infoPosOff;

    /// <summary>Battle info texts show while no battle system runs.</summary>
    public bool infoInField;
    public bool infoInTurnBased = true;
    public bool infoInActiveTime = true;
    public bool infoInRealTime = true;
    public bool infoPhase = true;

    public BattleInfo attackInfo = new("%u attacks");
    public BattleInfo abilityInfo = new("%u uses %");
    public BattleInfo itemInfo = new("%u uses %");
    public BattleInfo defendInfo = new("%u defends");
    public BattleInfo escapeInfo = new("%u tries to escape");
    public BattleInfo counterInfo = new("%u counters");
    public BattleInfo deathInfo = new("%u dies");
    public BattleInfo noneInfo = new("%u does nothing");
    public BattleInfo changeMemberInfo = new("%u is exchanged for %");
    public BattleInfo joinBattleInfo = new("%u joins the battle");
    public BattleInfo gridMoveInfo = new("%u moves");
    public BattleInfo stealItemInfo = new("%u steals %");
    public BattleInfo stealItemFailInfo = new("%u fails to steal");
    public BattleInfo stealMoneyInfo = new("%u steals % money");
    public BattleInfo stealMoneyFailInfo = new("%u fails to steal money");

    public BattleTextsSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "battleTexts";

    /// <summary>Reads the fields, then the older form that stored the target-all buttons as per-language sub-objects.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.GetFileArray("allAlliesText") is { } allies)
        {
            allAlliesButton.DataUpgrade(allies);
            allEnemiesButton.DataUpgrade(data.GetFileArray("allEnemiesText"));
            allCombatantsButton.DataUpgrade(data.GetFileArray("allCombatantsText"));
        }
    }

    private static LanguageInfo[] Command(string name) => LanguageTexts.Of(() => new LanguageInfo(name));

    /// <summary>Whether info texts show now: when shown at all, in the field or in the battle system running.</summary>
    public bool DisplayInfoTexts(Battle? battle)
    {
        if (!showInfo)
        {
            return false;
        }
        if (battle?.System is not { } system)
        {
            return infoInField;
        }
        return system.Type switch
        {
            BattleSystemType.TurnBased => infoInTurnBased,
            BattleSystemType.ActiveTime => infoInActiveTime,
            BattleSystemType.RealTime => infoInRealTime,
            BattleSystemType.Phase => infoPhase,
            _ => false,
        };
    }
}
