/*
 * Holds the project's battle wording: command names, info templates and flying-text groups, with
 * the switches that decide when infos show. The constructor loads the record over the field
 * defaults, and SetData then converts older layouts into the present fields. The Show methods
 * share one path: a group is looked up for the combatant in the matching list, and that group
 * shows the text. DisplayInfoTexts is a separate gate that reads the field and system switches and
 * shows nothing itself.
 */
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Battles;

/// <summary>The project's single "battleTexts" record: the battle info templates and where and how long they show.</summary>
public class BattleTextsSettings : DataRecordSettings
{
    /// <summary>
    /// The three buttons are picked by target type in GetAllCombatantsContent. Their texts are
    /// defaults that SetData overwrites when the record holds the older per-language form.
    /// </summary>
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

    /// <summary>
    /// Master switch: when off, DisplayInfoTexts answers false before it looks at the field or
    /// system flags.
    /// </summary>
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
    /// <summary>
    /// One flag per battle system type, matched in DisplayInfoTexts. A new type needs its own flag
    /// and case there, or its infos stay hidden.
    /// </summary>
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

    public GUISkin? textSkin;
    public FlyingTextPositionSettings flyingTextPositionSettings = new();
    public bool effectRemoveTextEndBattle = true;
    public bool effectRemoveTextEndDeath = true;
    /// <summary>
    /// The flying-text lists start empty, and a list without a group for the combatant shows
    /// nothing. SetData replaces a list with a single group when it converts an older record.
    /// </summary>
    public FlyingTextGroup<StatusEffectFlyingTextSettings>[] statusEffectFlyingText = [];
    public FlyingTextGroup<FlyingTextSettings>[] missFlyingText = [];
    public FlyingTextGroup<FlyingTextSettings>[] blockFlyingText = [];
    public FlyingTextGroup<FlyingTextSettings>[] castCancelFlyingText = [];
    public FlyingTextGroup<FlyingTextSettings>[] levelUpFlyingText = [];
    public FlyingTextGroup<FlyingTextSettings>[] classLevelUpFlyingText = [];

    public BattleTextsSettings(HalvexProjectAsset project)
    {
        // Field initialisers have already run here, so the defaults above stand before loading
        // starts.
        LoadProject(project);
    }

    public override string FILENAME => "battleTexts";

    /// <summary>The entry that targets a whole side: all allies, all enemies or all combatants; none for Self.</summary>
    public ChoiceContent? GetAllCombatantsContent(TargetType type, ContentLayout layout) => type switch
    {
        TargetType.Ally => layout.GetChoiceContent(allAlliesButton),
        TargetType.Enemy => layout.GetChoiceContent(allEnemiesButton),
        TargetType.All => layout.GetChoiceContent(allCombatantsButton),
        _ => null,
    };

    /// <summary>Reads the fields, then the older form that stored the target-all buttons as per-language sub-objects.</summary>
    public override void SetData(DataObject data)
    {
        // The current fields are read first, so the conversions below overwrite what was read
        // whenever older keys are present.
        base.SetData(data);
        // The allies entry alone marks the older button form; the other two buttons are upgraded
        // only together with it.
        if (data.GetFileArray("allAlliesText") is { } allies)
        {
            allAlliesButton.DataUpgrade(allies);
            allEnemiesButton.DataUpgrade(data.GetFileArray("allEnemiesText"));
            allCombatantsButton.DataUpgrade(data.GetFileArray("allCombatantsText"));
        }
        // The presence of the key marks the older form, not its value, so a stored false still
        // starts the conversion. The keys come in two spellings, and FlyingText wins if a record
        // has both.
        bool older = data.Contains<bool>("useEffectFlyingText");
        if (!older && !data.Contains<bool>("useEffectNotification"))
        {
            // Without either key every flying-text list stays as the base class read it, the miss,
            // block, cast-cancel and level-up lists included.
            return;
        }
        var effect = new StatusEffectFlyingTextSettings();
        // Reads from the whole record rather than a sub-object; the flags and text settings are
        // then set one by one below.
        effect.SetData(data);
        const string prefix = "useEffect";
        // The suffix completes all three flag keys. With Notification they are
        // useEffectNotification, useEffectMissNotification and useEffectRemoveNotification.
        string suffix = older ? "FlyingText" : "Notification";
        effect.useAddFlyingText = Flag(data, prefix + suffix);
        effect.useMissFlyingText = Flag(data, prefix + "Miss" + suffix);
        effect.useRemoveFlyingText = Flag(data, prefix + "Remove" + suffix);
        // A switched-off text gets null settings; a switched-on one always gets an object, with
        // default values when its sub-object is missing.
        effect.addTextSettings = effect.useAddFlyingText ? Older(data, "effectTextSettings") : null;
        effect.missTextSettings = effect.useMissFlyingText ? Older(data, "effectMissTextSettings") : null;
        effect.removeTextSettings = effect.useRemoveFlyingText ? Older(data, "effectRemoveTextSettings") : null;
        // Replaces the whole list with one group, even when all three flags are off.
        statusEffectFlyingText = [new FlyingTextGroup<StatusEffectFlyingTextSettings>(effect)];
        // These lists convert independently of each other: one whose older key is absent keeps
        // what it already had.
        OlderList(data, "missTextSettings", ref missFlyingText);
        OlderList(data, "blockTextSettings", ref blockFlyingText);
        OlderList(data, "castCancelTextSettings", ref castCancelFlyingText);
        OlderList(data, "levelUpTextSettings", ref levelUpFlyingText);
        OlderList(data, "classLevelUpTextSettings", ref classLevelUpFlyingText);
    }

    /// <summary>
    /// The value starts as false, so a flag the record does not hold counts as off.
    /// </summary>
    private static bool Flag(DataObject data, string key)
    {
        bool value = false;
        data.Get(key, ref value);
        return value;
    }

    /// <summary>
    /// Never returns null: a missing sub-object yields settings with their defaults, unlike
    /// OlderList, which then changes nothing.
    /// </summary>
    private static FlyingTextSettings Older(DataObject data, string key)
    {
        var settings = new FlyingTextSettings();
        if (data.GetFile(key) is { } sub)
        {
            settings.SetData(sub);
        }
        return settings;
    }

    /// <summary>
    /// Takes the list by reference because a conversion assigns a new one-element array instead of
    /// adding to the old one.
    /// </summary>
    private static void OlderList(DataObject data, string key, ref FlyingTextGroup<FlyingTextSettings>[] list)
    {
        if (data.GetFile(key) is { } sub)
        {
            var settings = new FlyingTextSettings();
            settings.SetData(sub);
            list = [new FlyingTextGroup<FlyingTextSettings>(settings)];
        }
    }

    public GUISkin? GUISkin => textSkin;

    public void ShowMissFlyingText(string info, Combatant? combatant) => Show(missFlyingText, info, combatant);

    public void ShowBlockFlyingText(string info, Combatant? combatant) => Show(blockFlyingText, info, combatant);

    /// <summary>The block text at the object that was hit; nothing without the object.</summary>
    public void ShowBlockFlyingText(string info, Combatant? combatant, GameObject? gameObject)
    {
        if (EngineObject.IsMissing(gameObject))
        {
            return;
        }
        // The combatant only selects the group; the text itself appears at the object passed in.
        FlyingTextGroup<FlyingTextSettings>.Find(blockFlyingText, combatant)?.ShowText(info, gameObject);
    }

    public void ShowCastCancelFlyingText(string info, Combatant? combatant) => Show(castCancelFlyingText, info, combatant);

    public void ShowLevelUpFlyingText(string info, Combatant? combatant) => Show(levelUpFlyingText, info, combatant);

    public void ShowClassLevelUpFlyingText(string info, Combatant? combatant) => Show(classLevelUpFlyingText, info, combatant);

    /// <summary>
    /// The combatant serves twice, first to find the group and then as the place for the text. No
    /// matching group means no text.
    /// </summary>
    private static void Show(FlyingTextGroup<FlyingTextSettings>[] list, string info, Combatant? combatant) =>
        FlyingTextGroup<FlyingTextSettings>.Find(list, combatant)?.ShowText(info, combatant);

    /// <summary>
    /// Passes a factory instead of a finished LanguageInfo, so entries need not share one instance.
    /// </summary>
    private static LanguageInfo[] Command(string name) => LanguageTexts.Of(() => new LanguageInfo(name));

    /// <summary>Whether info texts show now: when shown at all, in the field or in the battle system running.</summary>
    public bool DisplayInfoTexts(Battle? battle)
    {
        if (!showInfo)
        {
            return false;
        }
        // A missing battle is treated like a battle without a running system: both use the field
        // flag.
        if (battle?.System is not { } system)
        {
            return infoInField;
        }
        // With showInfo on and a Phase system running, infoPhase alone decides. A type outside the
        // four listed shows nothing.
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
