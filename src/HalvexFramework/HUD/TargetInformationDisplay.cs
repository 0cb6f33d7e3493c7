using System.Globalization;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.HUD;

/// <summary>The title and the text that describe what an action will do to a target: chances, value and effect changes.</summary>
public class TargetInformationDisplay : BaseData
{
    // Longer codes before the codes they begin with; one pass, so inserted names are never scanned again.
    private static readonly string[] TitleCodes = ["hit", "crit", "cn", "cd", "ci", "n", "d", "i"];

    private static readonly string[] TextCodes =
        ["clvl", "lvl", "svc", "sv", "hit", "crit", "asec", "rsec", "ase", "rse", "an", "ad", "ai", "cn", "cd", "ci", "n", "d", "i"];

    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] text = LanguageTexts.Of("%n\n%sv");

    public ChanceDisplay hitChanceDisplay = new("Hit Chance: %1");
    public ChanceDisplay criticalChanceDisplay = new("Critical Chance: %1");
    public StatusValueChangeDisplay svChangeDisplay = new();
    public StatusValueChangeDisplay svCritChangeDisplay = new();
    public StatusEffectChangeDisplay aseChangeDisplay = new();
    public StatusEffectChangeDisplay rseChangeDisplay = new();
    public StatusEffectChangeDisplay aseCritChangeDisplay = new();
    public StatusEffectChangeDisplay rseCritChangeDisplay = new();

    /// <summary>
    /// The title for the action on the combatant (none: one box for every target); empty without a title or without
    /// title texts in the data.
    /// </summary>
    public string GetTitle(Combatant? combatant, StatusChangeInformation? info, IShortcut? shortcut)
    {
        if (!useTitle || title == null)
        {
            return string.Empty;
        }
        string template = ReplaceFaction(combatant, LanguageTexts.Text(title));
        return DisplayText.Fill(template, TitleCodes,
        [
            HitText(info), CriticalText(info), combatant?.GetName() ?? string.Empty, combatant?.GetDescription() ?? string.Empty,
            combatant?.GetIconTextCode() ?? string.Empty,
            shortcut?.GetName() ?? string.Empty, shortcut?.GetDescription() ?? string.Empty, shortcut?.GetIconTextCode() ?? string.Empty,
        ]);
    }

    /// <summary>
    /// The text for the action on the combatant. In the bestiary the values of an entry that has not learned them stay
    /// hidden; a combatant without an entry, or with a complete one, shows them.
    /// </summary>
    public string GetText(Combatant combatant, StatusChangeInformation? info, IShortcut? shortcut, bool isBestiary)
    {
        bool hidden = isBestiary && combatant.Bestiary is { IsComplete: false, status: { statusValues: false } };
        Class? currentClass = combatant.Class.Current;
        string template = ReplaceFaction(combatant, LanguageTexts.Text(text));
        return DisplayText.Fill(template, TextCodes,
        [
            combatant.Class.Level.ToString(CultureInfo.InvariantCulture),
            combatant.Status.Level.ToString(CultureInfo.InvariantCulture),
            info == null ? string.Empty : svCritChangeDisplay.GetValueText(combatant, info.criticalStatusValue, hidden),
            info == null ? string.Empty : svChangeDisplay.GetValueText(combatant, info.statusValue, hidden),
            HitText(info),
            CriticalText(info),
            aseCritChangeDisplay.GetValueText(info?.criticalApplyStatusEffects),
            rseCritChangeDisplay.GetValueText(info?.criticalRemoveStatusEffects),
            aseChangeDisplay.GetValueText(info?.applyStatusEffects),
            rseChangeDisplay.GetValueText(info?.removeStatusEffects),
            shortcut?.GetName() ?? string.Empty,
            shortcut?.GetDescription() ?? string.Empty,
            shortcut?.GetIconTextCode() ?? string.Empty,
            currentClass?.GetName() ?? string.Empty,
            currentClass?.GetDescription() ?? string.Empty,
            currentClass?.GetIconTextCode() ?? string.Empty,
            combatant.GetName(),
            combatant.GetDescription(),
            combatant.GetIconTextCode(),
        ]);
    }

    private string HitText(StatusChangeInformation? info) => info == null ? string.Empty : hitChanceDisplay.GetValueText(info.useHitChance, info.hitChance);

    private string CriticalText(StatusChangeInformation? info) =>
        info == null ? string.Empty : criticalChanceDisplay.GetValueText(info.hasCritical, info.criticalChance);

    // Faction codes go first, into the template, so that no inserted name is read as one.
    private static string ReplaceFaction(Combatant? combatant, string template) =>
        combatant is { HasGroup: true } && Halvex.Factions?.Get(combatant.Group.FactionID) is { } faction
            ? faction.ReplaceFactionTexts(template)
            : FactionSetting.ReplaceFactionTextsEmpty(template);
}
