using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Formulas;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>The project's single "battleSettings" record: the battle rules that belong to no one battle system.</summary>
public partial class BattleSettings : DataRecordSettings
{
    /// <summary>The counter text added to the names of enemies that share a definition.</summary>
    public EnemyCounting enemyCounter = EnemyCounting.None;

    public bool playDamageAnim;

    public bool playVictoryAnimation = true;

    /// <summary>The percent of a damaging change that a defending combatant takes, for the user and the target.</summary>
    public FloatValue defendRate = new(50);

    /// <summary>The counter chance of every combatant without its own; its bonuses are added.</summary>
    public FloatValue counterChance = new(0);

    public FloatValue blockChance = new(0);

    public FloatValue escapeChance = new(50);

    public FloatValue experienceFactor = new(1);

    /// <summary>The random battle factor in percent, to which the player's battle group adds its bonuses.</summary>
    public FloatValue randomBattleFactor = new(100);

    public bool useBattleRange = true;
    public Utilities.Range battleRange = new(20);

    public bool useAIRange = true;
    public float aiRecheckTime = 4;
    public Utilities.Range aiRange = new(100);

    /// <summary>Outside battles, move AIs act only within this range of the player's leader.</summary>
    public bool useMoveAIRange = true;
    public Utilities.Range moveAIRange = new(100);

    public AutoJoinBattle autoJoin = new();

    public UseRangeSettings useRange = new();

    /// <summary>The level-up bonus of every combatant without its own.</summary>
    public Status.LevelUpBonus lvlUp = new();

    /// <summary>The class level-up bonus of every class without its own.</summary>
    public Status.LevelUpBonus cLvlUp = new();

    public BattleAdvantage playerAdvantage = new();

    public BattleAdvantage enemyAdvantage = new();

    public BattleCamera camera = new();

    /// <summary>The battle menu of combatants and classes without their own, by battle system.</summary>
    [StoredInline]
    public BattleMenuIDs battleMenus = new();

    public bool bmDrag;
    public bool bmClick;
    public int bmClickCount = 2;
    public bool bmTooltip;

    public bool useTargetMenu = true;
    public bool rotateToTarget;
    public bool rotateToTargetGridRotation;
    public bool rotateToTargetCursorOver;

    public int targetNextKey;
    public int targetPreviousKey;
    public int targetNearestKey;
    public int targetRangeKey;

    public bool useTargetCursor;
    public GameObject? cursorPrefab;
    public MountSettings cursorMount = new();

    public bool useBlink;
    public bool blinkChildren = true;
    public FadeColorSettings? blink;
    public bool useBlinkHUD;
    public FadeColorSettings? blinkHUD;

    public LayerMask targetLayerMask = new(-1);
    public float targetRayDistance = 100;
    public bool targetAcceptOnlySelected;
    public bool targetUseGridCell;
    public bool targetCursorOverSelection;
    public bool targetCursorOverMouseMoveOnly;
    public MouseTouchControl targetMouseTouch = new();

    public TargetInformationChoice[] targetInformation = [];

    public bool showTargetConfirmation;
    public TargetConfirmationChoice? targetConfirmation;

    public TargetSelection[] groupTargetSelection = [];
    public TargetSelection[] individualTargetSelection = [];

    /// <summary>The turn start and end events of combatants without their own.</summary>
    public FactionEventSetting turnStartEvents = new();

    public FactionEventSetting turnEndEvents = new();

    [HalvexEditorInfo(HalvexDataType.ActionCombo)]
    public int[] defaultActionCombo = [];

    public CastTimeSettings abilityCastTime = new();

    /// <summary>The cast time of every item without its own.</summary>
    public CastTimeSettings itemCastTime = new();

    public CastTimeSettings defendCastTime = new();
    public CastTimeSettings escapeCastTime = new();
    public CastTimeSettings noneCastTime = new();
    public CastTimeSettings gridMoveCastTime = new();

    public DefaultBattleAnimations battleAnimations = new();

    public BattleSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "battleSettings";

    /// <summary>The menu of a combatant whose definition and class set none, by the running battle system.</summary>
    public int GetMenuID(BattleSystemType? system) => battleMenus.For(system);

    /// <summary>Every target information entry shows its boxes for the user, the selected targets and the shortcut.</summary>
    public void ShowTargetInformation(Combatant user, IReadOnlyList<Combatant> targets, IShortcut? shortcut)
    {
        foreach (TargetInformationChoice information in targetInformation)
        {
            information.Show(user, targets, shortcut);
        }
    }

    public void CursorOverTargetInformation(Combatant? combatant, bool changed)
    {
        foreach (TargetInformationChoice information in targetInformation)
        {
            information.CombatantCursorOver(combatant, changed);
        }
    }

    public void CloseTargetInformation()
    {
        foreach (TargetInformationChoice information in targetInformation)
        {
            information.Close();
        }
    }

    /// <summary>Reads the fields, then takes over the older group target, double-click and single target information forms.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.GetFile("groupTarget") is { } old)
        {
            bool use = false;
            old.Get("useGroupTarget", ref use);
            if (use)
            {
                groupTargetSelection = [ReadOldGroupTarget(old)];
            }
        }
        if (data.Contains<bool>("bmDoubleClick"))
        {
            data.Get("bmDoubleClick", ref bmClick);
        }
        if (data.GetFile("targetInformation") is { } single)
        {
            var choice = new TargetInformationChoice();
            choice.SetData(single);
            targetInformation = [.. targetInformation, choice];
        }
    }

    private static TargetSelection ReadOldGroupTarget(DataObject old)
    {
        var selection = new TargetSelection();
        old.Get("onlyInBattleRange", ref selection.onlyInBattleRange);
        old.Get("noActionOnly", ref selection.noActionOnly);
        old.Get("autoSelectTarget", ref selection.autoSelect);
        old.Get("autoAttackTarget", ref selection.autoAttackTarget);
        old.Get("aaPlayerOnly", ref selection.aaPlayerOnly);
        old.Get("nextTargetKey", ref selection.nextKey);
        old.Get("previousTargetKey", ref selection.previousKey);
        old.Get("nearestTargetKey", ref selection.nearestKey);
        old.Get("clearTargetKey", ref selection.removeKey);
        old.Get("allowTargetRemove", ref selection.allowClickRemove);
        old.Get("useTargetCursor", ref selection.useTargetCursor);
        old.Get("cursorPrefab", ref selection.cursorPrefab);
        if (old.GetFile("groupMouseTouch") is { } touch)
        {
            selection.clickControl.SetData(touch);
        }
        if (old.GetFile("cursorMount") is { } mount)
        {
            selection.cursorMount.SetData(mount);
        }
        return selection;
    }
}
