using System.Globalization;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.HUD;

/// <summary>What an action will do to a combatant, as a title and a text: chances, value changes and status effects.</summary>
public class TargetInformationDisplay : BaseData
{
    private static readonly string[] TitleCodes = ["n", "d", "i", "cn", "cd", "ci", "hit", "crit"];

    // Longer codes first, so "%svc" is not read as "%sv" and "%asec" not as "%ase".
    private static readonly string[] TextCodes =
        ["clvl", "cn", "cd", "ci", "lvl", "an", "ad", "ai", "svc", "sv", "hit", "crit", "asec", "rsec", "ase", "rse", "n", "d", "i"];

    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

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

    /// <summary>The title for the combatant and the shortcut's changes; empty without <see cref="useTitle"/>.</summary>
    public string GetTitle(Combatant? combatant, StatusChangeInformation? info, IShortcut? shortcut)
    {
        if (!useTitle)
        {
            return string.Empty;
        }
        string result = InventoryText.Replace(LanguageTexts.Text(title), TitleCodes,
        [
            shortcut?.GetName() ?? string.Empty, shortcut?.GetDescription() ?? string.Empty, shortcut?.GetIconTextCode() ?? string.Empty,
            combatant?.GetName() ?? string.Empty, combatant?.GetDescription() ?? string.Empty, combatant?.GetIconTextCode() ?? string.Empty,
            info != null ? hitChanceDisplay.GetValueText(info.useHitChance, info.hitChance) : string.Empty,
            info != null ? criticalChanceDisplay.GetValueText(info.hasCritical, info.criticalChance) : string.Empty,
        ], null);
        return Faction(combatant, result);
    }

    /// <summary>The text for the combatant; with <paramref name="isBestiary"/> values stay hidden until the bestiary knows them.</summary>
    public string GetText(Combatant combatant, StatusChangeInformation? info, IShortcut? shortcut, bool isBestiary)
    {
        bool hidden = isBestiary && combatant.FindBestiaryEntry() is { IsComplete: false, status.statusValues: false };
        Class? current = combatant.Class.Current;
        string result = InventoryText.Replace(LanguageTexts.Text(text), TextCodes,
        [
            combatant.Class.Level.ToString(CultureInfo.InvariantCulture),
            current?.GetName() ?? string.Empty, current?.GetDescription() ?? string.Empty, current?.GetIconTextCode() ?? string.Empty,
            combatant.Status.Level.ToString(CultureInfo.InvariantCulture),
            shortcut?.GetName() ?? string.Empty, shortcut?.GetDescription() ?? string.Empty, shortcut?.GetIconTextCode() ?? string.Empty,
            svCritChangeDisplay.GetValueText(combatant, info?.criticalStatusValue, hidden),
            svChangeDisplay.GetValueText(combatant, info?.statusValue, hidden),
            info != null ? hitChanceDisplay.GetValueText(info.useHitChance, info.hitChance) : string.Empty,
            info != null ? criticalChanceDisplay.GetValueText(info.hasCritical, info.criticalChance) : string.Empty,
            aseCritChangeDisplay.GetValueText(info?.criticalApplyStatusEffects),
            rseCritChangeDisplay.GetValueText(info?.criticalRemoveStatusEffects),
            aseChangeDisplay.GetValueText(info?.applyStatusEffects),
            rseChangeDisplay.GetValueText(info?.removeStatusEffects),
            combatant.GetName(), combatant.GetDescription(), combatant.GetIconTextCode(),
        ], null);
        return Faction(combatant, result);
    }

    private static string Faction(Combatant? combatant, string text) =>
        combatant is { HasGroup: true } && Halvex.Factions?.Get(combatant.Group.FactionID) is { } faction
            ? faction.ReplaceFactionTexts(text)
            : text;
}
