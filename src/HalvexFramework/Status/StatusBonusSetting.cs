/*
 * Sums one set of bonuses into totals the caller owns. AddTo passes the preview's arrays to the
 * entries of each list and to GetChanceBonus, which also works alone on a bare array. Chance
 * figures and change modifiers are added in place, so several sets stack and applying one set
 * twice counts it twice.
 */
namespace HalvexFramework.Status;

/// <summary>A set of bonuses: the 14 chance figures, status value bonuses, change modifiers and attribute bonuses.</summary>
public class StatusBonusSetting : BaseData
{
    public float hitBonus;
    public float counterBonus;
    public float criticalBonus;
    public float blockBonus;
    public float escapeBonus;
    public float walkBonus;
    public float runBonus;
    public float sprintBonus;
    public float itemStealBonus;
    public float moneyStealBonus;
    public float itemLimitBonus;
    public float randomBattleBonus;
    public float expFactorBonus;
    public float gridMoveRangeBonus;
    public StatusValueBonus[] statusBonus = [];
    public StatusChangeModifier[] statusChangeModifier = [];
    public AtkAttrBonus[] atkAttrBonus = [];
    public DefAttrBonus[] defAttrBonus = [];

    /// <summary>Adds every bonus of the set to the sum: status values, chances, attributes, change modifiers.</summary>
    public void AddTo(StatusPreviewInformation info)
    {
        // A null entry is skipped here and in the loops below, so gaps in the arrays do no harm.
        foreach (StatusValueBonus? entry in statusBonus)
        {
            entry?.AddTo(info);
        }
        GetChanceBonus(info.chanceBonus);
        foreach (AtkAttrBonus? entry in atkAttrBonus)
        {
            entry?.AddTo(info.atkAttr);
        }
        foreach (DefAttrBonus? entry in defAttrBonus)
        {
            entry?.AddTo(info.defAttr);
        }
        foreach (StatusChangeModifier? entry in statusChangeModifier)
        {
            entry?.AddTo(info.positiveChange, info.negativeChange);
        }
    }

    /// <summary>Adds the 14 chance figures by chance index.</summary>
    public void GetChanceBonus(float[] chance)
    {
        // An array shorter than ChanceCount gets none of the figures, not just the first few.
        if (chance.Length < StatusPreviewInformation.ChanceCount)
        {
            return;
        }
        // Each index is fixed to one figure, so reordering these lines is harmless but renumbering
        // them is not. With chance[0] at 5, a hitBonus of 10 gives 15; nothing is clamped here.
        chance[0] += hitBonus;
        chance[1] += counterBonus;
        chance[2] += criticalBonus;
        chance[3] += blockBonus;
        chance[4] += escapeBonus;
        chance[5] += walkBonus;
        chance[6] += runBonus;
        chance[7] += sprintBonus;
        chance[8] += itemStealBonus;
        chance[9] += moneyStealBonus;
        chance[10] += itemLimitBonus;
        chance[11] += randomBattleBonus;
        chance[12] += expFactorBonus;
        chance[13] += gridMoveRangeBonus;
    }
}
