/*
 * Connects the shared attribute display in AttributeHUD to the attack attributes: the base does
 * the layout, previews and bestiary check, and asks these overrides for the list, values and
 * texts.
 */
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;

namespace HalvexFramework.HUD;

/// <summary>A combatant's attack attribute: a sub-attribute's value, all of them, or the attribute itself.</summary>
public class AtkAttrHUD : AttributeHUD
{
    protected override int? AttributeCount => Halvex.AttackAttributes?.Count;

    /// <summary>
    /// Null for an unloaded list or an index outside it; the base then creates no labels.
    /// </summary>
    protected override IAttributeTexts? GetAttribute(int index) =>
        Halvex.AttackAttributes is { } list && index >= 0 && index < list.Count ? list.Get(index) : null;

    protected override AttributeValues? GetValues(Combatant combatant, int index) => combatant.Status.GetAttackAttribute(index);

    protected override bool Knows(BestiaryStatus status, int index, int subIndex) => status.KnowsAttackAttribute(index, subIndex);

    protected override string UnknownText => Halvex.Game.Bestiary.Settings.attackAttribute.UnknownText;

    /// <summary>
    /// Asked only when the attribute has no no-change text of its own.
    /// </summary>
    protected override (bool Use, string[] Text) PreviewNoChange(PreviewSettings preview, bool change) => change
        ? (preview.atkAttrUseNoChangeChangeText, preview.atkAttrNoChangeChangeText)
        : (preview.atkAttrUseNoChangeValueText, preview.atkAttrNoChangeValueText);
}
