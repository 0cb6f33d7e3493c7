/*
 * Points the display logic inherited from AttributeHUD at defence attributes, by overriding its
 * lookups for texts, values, bestiary knowledge and preview texts; it keeps no state of its own.
 */
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;

namespace HalvexFramework.HUD;

/// <summary>A combatant's defence attribute: a sub-attribute's value, all of them, or the attribute itself.</summary>
public class DefAttrHUD : AttributeHUD
{
    /// <summary>
    /// Null when there is no attribute list, which differs from the 0 of an empty one.
    /// </summary>
    protected override int? AttributeCount => Halvex.DefenceAttributes?.Count;

    /// <summary>
    /// Checks the range before the lookup: with three attributes, index 3 or -1 gives null, as does
    /// a missing list.
    /// </summary>
    protected override IAttributeTexts? GetAttribute(int index) =>
        Halvex.DefenceAttributes is { } list && index >= 0 && index < list.Count ? list.Get(index) : null;

    protected override AttributeValues? GetValues(Combatant combatant, int index) => combatant.Status.GetDefenceAttribute(index);

    protected override bool Knows(BestiaryStatus status, int index, int subIndex) => status.KnowsDefenceAttribute(index, subIndex);

    protected override string UnknownText => Halvex.Game.Bestiary.Settings.defenceAttribute.UnknownText;

    /// <summary>
    /// The flag and its text come from the same pair, the change pair or the value pair.
    /// </summary>
    protected override (bool Use, string[] Text) PreviewNoChange(PreviewSettings preview, bool change) => change
        ? (preview.defAttrUseNoChangeChangeText, preview.defAttrNoChangeChangeText)
        : (preview.defAttrUseNoChangeValueText, preview.defAttrNoChangeValueText);
}
