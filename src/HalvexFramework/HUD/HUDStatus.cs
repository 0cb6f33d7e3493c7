/*
 * Draws one piece of information about a combatant inside a HUD box and handles the clicks on it.
 * SetData fills the fields, warns when the element can show nothing and converts older data; from
 * then on, type decides which settings object is used. Drawing and clicking start alike:
 * GetCombatantOrigin turns the box's combatant into the one shown and CheckRequirements decides
 * whether the element shows, before the kind's settings make labels or the click actions run.
 * Separately, CheckUpdate walks a list of elements and collects the HUDSources their display
 * depends on.
 */
using Engine.Diagnostics;
using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>
/// A status element: one kind of information about a combatant (the box's own or one of its targets), shown while
/// its requirements hold, with click actions and the refresh needs its box listens for.
/// </summary>
public class HUDStatus : HUDElement
{
    /// <summary>
    /// Picks the one settings object that is drawn. Settings of other kinds may be filled too, but
    /// drawing, the bar conversion and the variable check pass over them.
    /// </summary>
    public HUDStatusType type = HUDStatusType.Information;

    /// <summary>
    /// Has no effect on Shortcut elements, as GetCombatantOrigin returns before reading it.
    /// </summary>
    public HUDStatusCombatantOrigin combatantOrigin = HUDStatusCombatantOrigin.User;

    /// <summary>
    /// Index into the selected targets of the combatant or of its group. User and LastTarget do not
    /// read it; LastTarget takes the first entry of the battle's list.
    /// </summary>
    public int originTargetIndex;

    /// <summary>
    /// From here to shortcut, each kind has its own settings object. Null is allowed: the guards in
    /// CreateLabels then leave the element empty, and SetData warns if the missing object is the
    /// one type asks for.
    /// </summary>
    public StatusTextHUD? information;

    public FactionTextHUD? faction;

    public StatusValueHUD? status;

    public EffectTextHUD? effect;

    /// <summary>
    /// Drawn only while the shown combatant is casting.
    /// </summary>
    public CastTimeHUD? castTime;

    public InventorySpaceHUD? invSpace;

    /// <summary>
    /// Names the portrait type looked up on the shown combatant; when that gives no image, nothing
    /// is drawn.
    /// </summary>
    public PortraitHUD? portrait;

    public DelayTimeHUD? delayTime;

    /// <summary>
    /// Needs combatant consoles switched on in the console settings, both to be drawn and to be
    /// reported by CheckUpdate.
    /// </summary>
    public CombatantConsoletHUD? console;

    /// <summary>
    /// Like criticalChance, drawn only while the combatant has a status preview whose chances are
    /// available.
    /// </summary>
    public ChanceHUD? hitChance;

    public ChanceHUD? criticalChance;

    public AtkAttrHUD? atkAttr;

    public DefAttrHUD? defAttr;

    public DefIDHUD? defID;

    public EquipmentHUD? equipment;

    public ActionsPerTurnHUD? actionsPerTurn;

    public GridMoveRangeHUD? gridMoveRange;

    public ActionTimeHUD? actionTime;

    public ResearchItemHUD? researchItem;

    public AIBehaviourHUD? aiBehaviour;

    public AIRulesetHUD? aiRuleset;

    public TimebarHUD? timebar;

    public ShortcutHUD? shortcut;

    /// <summary>
    /// Master switch for the conditions below: while it is false, both requirement checks pass at
    /// once and none of them is read.
    /// </summary>
    public bool useRequirements;

    /// <summary>
    /// Lets gameState count, and makes CheckUpdate ask for the per-tick check.
    /// </summary>
    public bool checkGameStates;

    /// <summary>
    /// Yes needs a status preview on the combatant, No needs there to be none.
    /// CheckRequirementsOrigin leaves this test out.
    /// </summary>
    public Consider hasStatusPreview = Consider.Ignore;

    /// <summary>
    /// Compared with the tooltip's blink phase, but only while the combatant has a preview; without
    /// one this test passes for every setting.
    /// </summary>
    public Consider isPreviewBlink = Consider.Ignore;

    /// <summary>
    /// Tested together with isShopUser by CheckUser; with both on Ignore the menu is not asked.
    /// </summary>
    public Consider isMenuUser = Consider.Ignore;

    public Consider isShopUser = Consider.Ignore;

    public SimpleCombatantRequirement? requirement;

    public GameState? gameState;

    /// <summary>
    /// Run in array order by CheckClick. A click type from older data replaces the whole array with
    /// a single action.
    /// </summary>
    public HUDCombatantClickAction[] clickAction = [];

    /// <summary>The data key of a kind's settings.</summary>
    public static string KindKey(HUDStatusType kind) => kind switch
    {
        HUDStatusType.Information => "information",
        HUDStatusType.Faction => "faction",
        HUDStatusType.StatusValue => "status",
        HUDStatusType.StatusEffect => "effect",
        HUDStatusType.AttackAttribute => "atkAttr",
        HUDStatusType.DefenceAttribute => "defAttr",
        HUDStatusType.DefenceAttributeID => "defID",
        HUDStatusType.Timebar => "timebar",
        HUDStatusType.CastTime => "castTime",
        HUDStatusType.InventorySpace => "invSpace",
        HUDStatusType.Portrait => "portrait",
        HUDStatusType.Shortcut => "shortcut",
        HUDStatusType.Equipment => "equipment",
        HUDStatusType.DelayTime => "delayTime",
        HUDStatusType.ActionsPerTurn => "actionsPerTurn",
        HUDStatusType.GridMoveRange => "gridMoveRange",
        HUDStatusType.ActionTime => "actionTime",
        HUDStatusType.Console => "console",
        HUDStatusType.HitChance => "hitChance",
        HUDStatusType.CriticalChance => "criticalChance",
        HUDStatusType.ResearchItem => "researchItem",
        HUDStatusType.AIBehaviour => "aiBehaviour",
        HUDStatusType.AIRuleset => "aiRuleset",
        _ => string.Empty,
    };

    /// <summary>The kinds whose displays are read.</summary>
    public static bool IsShown(HUDStatusType kind) => kind is HUDStatusType.Information or HUDStatusType.Faction or HUDStatusType.StatusValue
        or HUDStatusType.StatusEffect or HUDStatusType.CastTime or HUDStatusType.InventorySpace or HUDStatusType.Portrait
        or HUDStatusType.DelayTime or HUDStatusType.Console or HUDStatusType.HitChance or HUDStatusType.CriticalChance
        or HUDStatusType.AttackAttribute or HUDStatusType.DefenceAttribute or HUDStatusType.DefenceAttributeID or HUDStatusType.Equipment
        or HUDStatusType.ActionsPerTurn or HUDStatusType.GridMoveRange or HUDStatusType.ActionTime or HUDStatusType.ResearchItem
        or HUDStatusType.AIBehaviour or HUDStatusType.AIRuleset
        or HUDStatusType.Timebar or HUDStatusType.Shortcut;

    /// <summary>
    /// Null stands for both an unknown kind and a known kind without settings, so SetData tests
    /// IsShown first to give the right warning. A new kind needs an entry here, in KindKey, in
    /// IsShown and in the CreateLabels switch, and one in IsVariableUpdate if it has a text.
    /// </summary>
    private BaseData? KindSettings => type switch
    {
        HUDStatusType.Information => information,
        HUDStatusType.Faction => faction,
        HUDStatusType.StatusValue => status,
        HUDStatusType.StatusEffect => effect,
        HUDStatusType.CastTime => castTime,
        HUDStatusType.InventorySpace => invSpace,
        HUDStatusType.Portrait => portrait,
        HUDStatusType.DelayTime => delayTime,
        HUDStatusType.Console => console,
        HUDStatusType.HitChance => hitChance,
        HUDStatusType.CriticalChance => criticalChance,
        HUDStatusType.AttackAttribute => atkAttr,
        HUDStatusType.DefenceAttribute => defAttr,
        HUDStatusType.DefenceAttributeID => defID,
        HUDStatusType.Equipment => equipment,
        HUDStatusType.ActionsPerTurn => actionsPerTurn,
        HUDStatusType.GridMoveRange => gridMoveRange,
        HUDStatusType.ActionTime => actionTime,
        HUDStatusType.ResearchItem => researchItem,
        HUDStatusType.AIBehaviour => aiBehaviour,
        HUDStatusType.AIRuleset => aiRuleset,
        HUDStatusType.Timebar => timebar,
        HUDStatusType.Shortcut => shortcut,
        _ => null,
    };

    /// <summary>
    /// Reads the fields. Older files gave one click type (stored plus one) instead of the click actions.
    /// </summary>
    public override void SetData(DataObject data)
    {
        // Comes first because the checks below read type and the settings objects, which are only
        // filled once the fields are read.
        base.SetData(data);
        if (!IsShown(type))
        {
            // Only a warning: the element stays in its box, and as no case in CreateLabels matches
            // its kind, it draws nothing.
            Log.Warning($"HUD: a status element of the unknown kind {(int)type} shows nothing.");
        }
        else if (KindSettings == null)
        {
            // KindKey gives the name used in the data, which can differ from the kind's name:
            // StatusValue is stored as "status", for example.
            Log.Warning($"HUD: a status element of the {type} kind has no \"{KindKey(type)}\" settings and shows nothing.");
        }
        // Reads the kind's raw sub-object, since the old bar position is needed here and not the
        // settings object built from it.
        MoveToBar(data.GetFile(KindKey(type)));
        int clickType = 0;
        data.Get("clickType", ref clickType);
        // Zero, also the value when the key is absent, means no old click type, and the click
        // actions already read are kept.
        if (clickType >= 1)
        {
            var action = new HUDCombatantClickAction();
            action.SetData(data);
            // Set after SetData, which reads from the same object, so that the corrected number is
            // the one that stays. A stored 1 becomes type 0 and a stored 3 becomes type 2.
            action.clickType = (HUDCombatantClickType)(clickType - 1);
            clickAction = [action];
        }
    }

    // Older value-bar kinds placed their bar inside the element; the element takes the bar's place and size.
    private void MoveToBar(DataObject? settings)
    {
        // Stays false when there are no settings, and the test below then returns before it
        // touches them.
        bool useBar = false;
        settings?.Get("useBar", ref useBar);
        // Each part guards the next: the bounds are looked up only for a bar of a suitable kind,
        // and fewer than four numbers leave the element where it is.
        if (!useBar || !HasBar(type) || !settings!.Get("barBounds", out float[] bar) || bar.Length < 4)
        {
            return;
        }
        // The stored place is relative to the element, so it is added, while the size replaces the
        // old one. An element at (100, 50) with bar bounds 5, 20, 80, 8 ends at (105, 70), 80 wide
        // and 8 high.
        bounds.position += new Vector2(bar[0], bar[1]);
        bounds.width = bar[2];
        // The bar's size is taken as absolute, so a percentage flag left on would make 80 mean 80
        // percent.
        bounds.isPercentWidth = false;
        bounds.height = bar[3];
        bounds.isPercentHeight = false;
    }

    /// <summary>
    /// The kinds whose stored bar bounds move the element. For the others, such as the attributes,
    /// MoveToBar changes nothing even if their settings hold "useBar".
    /// </summary>
    private static bool HasBar(HUDStatusType kind) => kind is HUDStatusType.StatusValue or HUDStatusType.Timebar or HUDStatusType.CastTime
        or HUDStatusType.InventorySpace or HUDStatusType.Equipment or HUDStatusType.DelayTime or HUDStatusType.ActionsPerTurn
        or HUDStatusType.GridMoveRange or HUDStatusType.ActionTime;

    /// <summary>The combatant the element shows for the box's combatant; Shortcut elements always show the box's own.</summary>
    public Combatant? GetCombatantOrigin(Combatant? combatant)
    {
        // Null is handed back as it came, so callers need just one null test, on the result.
        if (combatant == null || type == HUDStatusType.Shortcut)
        {
            return combatant;
        }
        // A target origin can give null, as LastTarget does while the battle has no last targets;
        // the element then neither draws nor takes clicks.
        return combatantOrigin switch
        {
            HUDStatusCombatantOrigin.GroupTarget => combatant.Group.SelectedTargets[originTargetIndex],
            HUDStatusCombatantOrigin.IndividualTarget => combatant.SelectedTargets[originTargetIndex],
            HUDStatusCombatantOrigin.LastTarget => combatant.Battle.LastTargets is { Count: > 0 } last ? last[0] : null,
            _ => combatant,
        };
    }

    /// <summary>Whether the element shows for the resolved combatant: user state, preview, preview blink, game state, requirement, in that order.</summary>
    public bool CheckRequirements(Combatant combatant)
    {
        // Passes without looking at the combatant, so the conditions may be left unset.
        if (!useRequirements)
        {
            return true;
        }
        if (!CheckUser(combatant))
        {
            return false;
        }
        StatusPreview? preview = combatant.Status.Preview;
        // Yes fails without a preview and No fails with one; Ignore matches neither half.
        if ((hasStatusPreview == Consider.Yes && preview == null) || (hasStatusPreview == Consider.No && preview != null))
        {
            return false;
        }
        // The setting must equal the visible phase. With Yes and the blink hidden, true differs
        // from false and the element hides; with No it shows, so a Yes and a No element can take
        // turns in the same place.
        if (isPreviewBlink != Consider.Ignore && preview != null && (isPreviewBlink == Consider.Yes) != Halvex.GUI.Tooltip.PreviewBlinkVisible)
        {
            return false;
        }
        return CheckStateAndRequirement(combatant);
    }

    /// <summary>Whether the element would show for the box's combatant, leaving out the preview tests.</summary>
    public bool CheckRequirementsOrigin(Combatant? combatant)
    {
        // Unlike the path below, this answers true even for a null combatant.
        if (!useRequirements)
        {
            return true;
        }
        // Takes the box's combatant and resolves it here, whereas CheckRequirements expects one
        // already resolved. Passing a resolved combatant would apply the origin twice.
        Combatant? origin = GetCombatantOrigin(combatant);
        return origin != null && CheckUser(origin) && CheckStateAndRequirement(origin);
    }

    /// <summary>
    /// Without a menu nobody is a menu or shop user, so the fallback fails if either setting is Yes
    /// and passes for No and Ignore.
    /// </summary>
    private bool CheckUser(Combatant combatant) =>
        (isMenuUser == Consider.Ignore && isShopUser == Consider.Ignore)
        || (Halvex.Menu?.IsUser(combatant, isMenuUser, isShopUser) ?? (isMenuUser != Consider.Yes && isShopUser != Consider.Yes));

    /// <summary>
    /// A condition that is not set counts as met; the combatant requirement is asked only once the
    /// game state has passed.
    /// </summary>
    private bool CheckStateAndRequirement(Combatant combatant) =>
        (!checkGameStates || gameState == null || gameState.Check()) && (requirement == null || requirement.Check(combatant));

    /// <summary>
    /// Boxes draw through this overload, which hands over to the one below with the bestiary limit
    /// off.
    /// </summary>
    public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds) =>
        CreateLabels(box, ref labels, displayBounds, combatant, false);

    /// <summary>The element's labels for the box's combatant, or none; bestiary pages pass true to show only what is known.</summary>
    public virtual void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Rect displayBounds, Combatant? combatant, bool isBestiary)
    {
        // Cleared first, so each early return and each case whose guard fails leaves the caller
        // with null and not with labels from an earlier call.
        labels = null;
        Combatant? origin = GetCombatantOrigin(combatant);
        if (origin == null || !CheckRequirements(origin))
        {
            return;
        }
        // The guards carry the conditions for drawing. When one fails, no other case takes the
        // same kind, so the element stays empty.
        switch (type)
        {
            case HUDStatusType.Information when information != null:
                string shown = GetInformationText(information, origin);
                labels = MultiContentStore.NewLabels();
                // When this returns false, the text is laid out anew and added to the same list.
                // Both calls must keep the same arguments, or the same text would look different
                // depending on the path taken.
                if (!MultiContent.TryAddKept(labels, shown, information.alignment, information.vAlignment, BoxHeightAdjustment.Auto, false,
                    displayBounds, information.lineSpacing, information.textFormat, box.IconSize))
                {
                    labels.AddRange(new MultiContent(shown, null, null, information.alignment, information.vAlignment, BoxHeightAdjustment.Auto, false,
                        displayBounds, information.lineSpacing, information.textFormat, box.IconSize).label);
                }
                break;
            case HUDStatusType.Faction when faction != null:
                faction.CreateLabels(box, ref labels, origin, displayBounds);
                break;
            // Status values, the attribute kinds and equipment are given isBestiary; the remaining
            // kinds draw the same with or without it.
            case HUDStatusType.StatusValue when status != null:
                status.CreateLabels(box, out labels, origin, isBestiary, displayBounds);
                break;
            case HUDStatusType.StatusEffect when effect != null:
                effect.CreateLabels(box, out labels, origin, displayBounds);
                break;
            case HUDStatusType.CastTime when castTime != null && origin.Actions.IsCasting:
                castTime.CreateLabels(box, out labels, origin, displayBounds);
                break;
            case HUDStatusType.InventorySpace when invSpace != null:
                invSpace.CreateLabels(box, out labels, origin, displayBounds);
                break;
            // The pattern tests the portrait and its image in one step, so the image is known to
            // exist when the box content gets it.
            case HUDStatusType.Portrait when portrait != null && origin.UI.GetPortrait(portrait.portraitTypeID) is { Image: not null } image:
                box.Content?.InitializePortrait(image);
                portrait.CreateLabels(box, out labels, image, displayBounds);
                break;
            case HUDStatusType.DelayTime when delayTime != null && origin.Battle.DelayTime > 0:
                delayTime.CreateLabels(box, out labels, origin, displayBounds);
                break;
            // The same condition stands in CheckUpdate. Changing only one of them would draw
            // consoles that no source refreshes, or ask for notices nothing uses.
            case HUDStatusType.Console when console != null && Halvex.ConsoleSettings is { useCombatantConsoles: true }:
                console.CreateLabels(box, out labels, origin, displayBounds);
                break;
            // Takes the numbers from the preview itself, not from the combatant, so the element
            // vanishes as soon as the preview is gone.
            case HUDStatusType.HitChance when hitChance != null && origin.Status.Preview is { isChanceAvailable: true } preview:
                hitChance.CreateLabels(box, out labels, preview.useHitChance, preview.hitChance, displayBounds);
                break;
            case HUDStatusType.CriticalChance when criticalChance != null && origin.Status.Preview is { isChanceAvailable: true } preview:
                criticalChance.CreateLabels(box, out labels, preview.hasCritical, preview.criticalChance, displayBounds);
                break;
            case HUDStatusType.AttackAttribute when atkAttr != null:
                atkAttr.CreateLabels(box, out labels, origin, isBestiary, displayBounds);
                break;
            case HUDStatusType.DefenceAttribute when defAttr != null:
                defAttr.CreateLabels(box, out labels, origin, isBestiary, displayBounds);
                break;
            case HUDStatusType.DefenceAttributeID when defID != null:
                defID.CreateLabels(box, out labels, origin, isBestiary, displayBounds);
                break;
            case HUDStatusType.Equipment when equipment != null:
                equipment.CreateLabels(box, out labels, origin, isBestiary, displayBounds);
                break;
            // The parentheses matter: the battle must be running and also be either turn based or
            // a phase battle.
            case HUDStatusType.ActionsPerTurn when actionsPerTurn != null && Halvex.Battle is { IsBattleRunning: true } battle && (battle.IsTurnBased || battle.IsPhase):
                actionsPerTurn.CreateLabels(box, out labels, origin, displayBounds);
                break;
            case HUDStatusType.GridMoveRange when gridMoveRange != null && Halvex.Battle is { IsBattleRunning: true, UsesGrid: true }:
                gridMoveRange.CreateLabels(box, out labels, origin, displayBounds);
                break;
            // UsesActionTime looks at the battle's system only once the battle runs; a system
            // outside its three types counts as having no action time.
            case HUDStatusType.ActionTime when actionTime != null && UsesActionTime(Halvex.Battle):
                actionTime.CreateLabels(box, out labels, origin, displayBounds);
                break;
            case HUDStatusType.ResearchItem when researchItem != null:
                researchItem.CreateLabels(box, out labels, displayBounds, origin);
                break;
            case HUDStatusType.AIBehaviour when aiBehaviour != null:
                aiBehaviour.CreateLabels(box, out labels, origin, displayBounds);
                break;
            case HUDStatusType.AIRuleset when aiRuleset != null:
                aiRuleset.CreateLabels(box, out labels, origin, displayBounds);
                break;
            case HUDStatusType.Timebar when timebar != null && Halvex.Battle is { IsBattleRunning: true, IsActiveTime: true }:
                timebar.CreateLabels(box, out labels, origin, displayBounds);
                break;
            case HUDStatusType.Shortcut when shortcut != null:
                shortcut.CreateLabels(box, out labels, origin, displayBounds);
                break;
        }
    }

    // A running battle whose system gives its combatants an action time.
    private static bool UsesActionTime(Battle battle) => battle.IsBattleRunning && battle.System switch
    {
        TurnBasedBattle turns => turns.actionTime.useActionTime,
        PhaseBattle phases => phases.actionTime.useActionTime,
        ActiveTimeBattle active => active.actionTime.useActionTime,
        _ => false,
    };

    /// <summary>
    /// The editor preview follows the same path as play, so its requirements and battle guards hold
    /// there too.
    /// </summary>
    public virtual void CreateLabelsEditor(GUIBox box, ref List<BaseLabel>? labels, Rect displayBounds, Combatant? combatant, bool isBestiary) =>
        CreateLabels(box, ref labels, displayBounds, combatant, isBestiary);

    /// <summary>The information text for the combatant: faction codes, then the combatant codes in one pass, then the text codes.</summary>
    public static string GetInformationText(StatusTextHUD information, Combatant combatant)
    {
        // Faction codes go first, and a combatant without a group or a known faction has them
        // handled by ReplaceFactionTextsEmpty, so the later steps get a text with that step done
        // either way.
        string text = information.GetText();
        text = combatant.HasGroup && Halvex.Factions?.Get(combatant.Group.FactionID) is { } faction
            ? faction.ReplaceFactionTexts(text)
            : FactionSetting.ReplaceFactionTextsEmpty(text);
        // Wraps the combatant so that Fill can get the value of a code; the invariant culture
        // keeps numbers alike on every system.
        var values = new InformationFillValues(combatant);
        text = DisplayText.Fill(text, InformationFillValues.Codes, values, System.Globalization.CultureInfo.InvariantCulture, MultiContentStore.Current);
        // Chooses whose variables the remaining text codes read: the combatant's own, or those of
        // the general overload.
        return information.useObjectVariables
            ? TextHelper.ReplaceSpecials(text, combatant.Variables)
            : TextHelper.ReplaceSpecials(text);
    }

    /// <summary>Runs the click actions in order for the resolved combatant, up to the first that consumes the click; taken when any fired.</summary>
    public override ClickOutcome CheckClick(Combatant? combatant, Vector2 position, float releasedAfter)
    {
        // Resolved and tested again as in CreateLabels, so an element hidden by its requirements
        // takes no click. The actions run on the combatant shown, which may be a target and not
        // the box's own.
        Combatant? origin = GetCombatantOrigin(combatant);
        if (origin == null || !CheckRequirements(origin))
        {
            return ClickOutcome.None;
        }
        return HUDClicks.CheckClicks(clickAction, origin, releasedAfter);
    }

    /// <summary>
    /// Looks in the raw text before codes are replaced, and finds "%to" also where it begins a
    /// longer code.
    /// </summary>
    public bool HasTurnOrder() => type == HUDStatusType.Information && information != null && information.GetText().Contains("%to", StringComparison.Ordinal);

    /// <summary>A value kind that shows a preview origin and blinks with it.</summary>
    public bool HasPreviewBlink() => type switch
    {
        HUDStatusType.StatusValue => status != null && HUDValueOrigin.HasPreviewBlink(status.origin, status.usePreviewBlink),
        HUDStatusType.AttackAttribute => atkAttr != null && HUDValueOrigin.HasPreviewBlink(atkAttr.origin, atkAttr.usePreviewBlink),
        HUDStatusType.DefenceAttribute => defAttr != null && HUDValueOrigin.HasPreviewBlink(defAttr.origin, defAttr.usePreviewBlink),
        HUDStatusType.DefenceAttributeID => defID != null && HUDValueOrigin.HasPreviewBlink(defID.origin, defID.usePreviewBlink),
        HUDStatusType.ActionsPerTurn => actionsPerTurn != null && HUDValueOrigin.HasPreviewBlink(actionsPerTurn.origin, actionsPerTurn.usePreviewBlink),
        HUDStatusType.GridMoveRange => gridMoveRange != null && HUDValueOrigin.HasPreviewBlink(gridMoveRange.origin, gridMoveRange.usePreviewBlink),
        _ => false,
    };

    /// <summary>
    /// A requirement without a game state test does not ask for the tick check.
    /// </summary>
    public bool HasCheckTickUpdate() => useRequirements && checkGameStates;

    /// <summary>The variables the text of the element's kind reads, if any.</summary>
    public HUDSources IsVariableUpdate()
    {
        // Kinds without a text of their own here, such as portraits, chances and consoles, give
        // null. Research items are judged by their no-research text alone.
        StatusTextHUD? text = type switch
        {
            HUDStatusType.Information => information,
            HUDStatusType.Faction => faction?.text,
            HUDStatusType.StatusValue => status?.text,
            HUDStatusType.CastTime => castTime?.text,
            HUDStatusType.InventorySpace => invSpace?.text,
            HUDStatusType.DelayTime => delayTime?.text,
            HUDStatusType.AttackAttribute => atkAttr?.text,
            HUDStatusType.DefenceAttribute => defAttr?.text,
            HUDStatusType.DefenceAttributeID => defID?.text,
            HUDStatusType.Equipment => equipment?.text,
            HUDStatusType.ActionsPerTurn => actionsPerTurn?.text,
            HUDStatusType.GridMoveRange => gridMoveRange?.text,
            HUDStatusType.ActionTime => actionTime?.text,
            HUDStatusType.ResearchItem => researchItem?.noResearchText,
            HUDStatusType.AIBehaviour => aiBehaviour?.text,
            HUDStatusType.AIRuleset => aiRuleset?.text,
            HUDStatusType.Timebar => timebar?.text,
            _ => null,
        };
        // The text settings decide which variable sources apply; the null of a kind without text
        // is passed on as it is.
        return StatusTextHUD.IsVariableUpdate(text);
    }

    /// <summary>The sources with what the elements need added; none is taken away, and the walk stops once all are in.</summary>
    public static HUDSources CheckUpdate(HUDSources sources, IReadOnlyList<HUDStatus>? elements)
    {
        // No list means no needs, so the caller gets its sources back unchanged.
        if (elements == null)
        {
            return sources;
        }
        foreach (HUDStatus element in elements)
        {
            if (element.HasTurnOrder())
            {
                sources |= HUDSources.TurnOrder;
            }
            if (element.HasPreviewBlink())
            {
                sources |= HUDSources.PreviewBlink;
            }
            if (element.HasCheckTickUpdate())
            {
                sources |= HUDSources.TickCheck;
            }
            if (element.type == HUDStatusType.Console && Halvex.ConsoleSettings is { useCombatantConsoles: true })
            {
                sources |= HUDSources.CombatantConsole;
            }
            if (element.type == HUDStatusType.ResearchItem)
            {
                sources |= HUDSources.Research;
            }
            // Compares with both variable flags at once, so an element is still asked while only
            // one is in. With just GlobalVariables set, the masked value is 32 and not 96, and
            // ObjectVariables can still be added.
            if ((sources & HUDSources.Variables) != HUDSources.Variables)
            {
                sources |= element.IsVariableUpdate();
            }
            // All is the sum of the single flags, 127. A new flag must be added to it as well, or
            // this walk would stop before later elements could ask for the new source.
            if (sources == HUDSources.All)
            {
                return sources;
            }
        }
        return sources;
    }
}
