using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

// The chance bonuses a combatant's status gives, and the previews of status changes.
public partial class CombatantStatus
{
    public float GetHitBonus() => chanceBonus[0];

    public float GetCounterBonus() => chanceBonus[1];

    public float GetCriticalBonus() => chanceBonus[2];

    public float GetBlockBonus() => chanceBonus[3];

    public float GetEscapeBonus() => chanceBonus[4];

    public float GetWalkBonus() => chanceBonus[5];

    public float GetRunBonus() => chanceBonus[6];

    public float GetSprintBonus() => chanceBonus[7];

    public float GetItemStealBonus() => chanceBonus[8];

    public float GetMoneyStealBonus() => chanceBonus[9];

    public float GetItemLimitBonus() => chanceBonus[10];

    public float GetRandomBattleBonus() => chanceBonus[11];

    public float GetExperienceFactorBonus() => chanceBonus[12];

    public float GetGridMoveRangeBonus() => chanceBonus[13];

    /// <summary>The definition's own counter chance or the battle settings', for the combatant against the target, plus the bonus.</summary>
    public float GetCounterChance(Combatant? target) =>
        Chance(owner.Setting.ownCounterChance, owner.Setting.counterChance, Halvex.BattleSettings?.counterChance, owner, target) + chanceBonus[1];

    /// <summary>The block chance against the user, plus the bonus.</summary>
    public float GetBlockChance(Combatant? user) =>
        Chance(owner.Setting.ownBlockChance, owner.Setting.blockChance, Halvex.BattleSettings?.blockChance, user, owner) + chanceBonus[3];

    public float GetEscapeChance() =>
        Chance(owner.Setting.ownEscapeChance, owner.Setting.escapeChance, Halvex.BattleSettings?.escapeChance, owner, owner) + chanceBonus[4];

    /// <summary>The experience factor plus its bonus; never below 0.</summary>
    public float ExperienceFactor => Math.Max(0,
        Chance(owner.Setting.ownExperienceFactor, owner.Setting.experienceFactor, Halvex.BattleSettings?.experienceFactor, owner, owner) + chanceBonus[12]);

    /// <summary>The percent applied to increases of the status value; 100 for an ID outside the status values.</summary>
    public float GetPositiveChangeModifier(int statusID) =>
        statusID >= 0 && statusID < positiveChangeModifier.Length ? positiveChangeModifier[statusID] : 100;

    public float GetNegativeChangeModifier(int statusID) =>
        statusID >= 0 && statusID < negativeChangeModifier.Length ? negativeChangeModifier[statusID] : 100;

    /// <summary>Rebuilds the status preview from the preview in force, while there is one.</summary>
    public virtual void UpdatePreview()
    {
        if (preview != null && Halvex.GUI is { } gui)
        {
            SelectedShortcutChanged(gui.Tooltip.Preview);
        }
    }

    /// <summary>The preview of the selection's content, or of its user values for its user; otherwise none.</summary>
    public virtual void SelectedShortcutChanged(GUISystem.PreviewSelection? selection)
    {
        // The values are made afresh (targets change without telling); only the containers are kept. The one in
        // force stays whole while the next is made, since making it may read the preview values.
        int slot = ReferenceEquals(preview, keptPreviews[0]) ? 1 : 0;
        StatusPreview spare = keptPreviews[slot] ??= new StatusPreview(owner);
        if (selection?.Content is { } content)
        {
            preview = content.GetPreview(owner, selection, spare);
        }
        else if (selection is { UserValues: not null } && selection.User == owner)
        {
            preview = StatusPreview.Fresh(spare, owner, selection);
            preview.statusValue.CheckValues();
        }
        else
        {
            preview = null;
        }
    }

    /// <summary>Sets the preview in force; none clears it.</summary>
    public void SetPreview(StatusPreview? value) => preview = value;

    /// <summary>
    /// What the sum of bonuses would make of the combatant: attribute values and, per status value, the outcome
    /// within its bounds. The sum itself is left as it was.
    /// </summary>
    public StatusPreview? GetPreviewChanges(StatusPreviewInformation? sum)
    {
        if (sum == null)
        {
            return null;
        }
        var result = new StatusPreview(sum);
        StatusPreview? previous = preview;
        preview = result;
        try
        {
            for (int i = 0; i < attackAttribute.Length && i < result.atkAttr.Length; i++)
            {
                AddBase(result.atkAttr[i].bonus, attackAttribute[i]);
            }
            for (int i = 0; i < defenceAttribute.Length && i < result.defAttr.Length; i++)
            {
                AddBase(result.defAttr[i].bonus, defenceAttribute[i]);
            }
            int[] outcome = result.statusValue.minValue;
            for (int i = 0; i < values.Length && i < outcome.Length && i < sum.statusValue.Length; i++)
            {
                if (values[i] is not { } value)
                {
                    continue;
                }
                outcome[i] = int.CreateSaturating((long)sum.statusValue[i] + (value.IsNormal ? value.GetBaseValue() : value.GetValue()));
                value.FinalPreviewValue(sum.statusValuePercent[i]);
                outcome[i] = Math.Clamp(outcome[i], value.GetMinValue(), Math.Max(value.GetMinValue(), value.GetMaxValue()));
                result.statusValue.maxValue[i] = outcome[i];
            }
        }
        finally
        {
            preview = previous;
        }
        return result;
    }

    public int GetPreviewValueMin(int statusID) =>
        preview != null && statusID >= 0 && statusID < preview.statusValue.minValue.Length
            ? preview.statusValue.minValue[statusID]
            : this[statusID]?.GetValue() ?? 0;

    public int GetPreviewValueMax(int statusID) =>
        preview != null && statusID >= 0 && statusID < preview.statusValue.maxValue.Length
            ? preview.statusValue.maxValue[statusID]
            : this[statusID]?.GetValue() ?? 0;

    public void SetPreviewValueMin(int statusID, int value)
    {
        if (preview != null && statusID >= 0 && statusID < preview.statusValue.minValue.Length)
        {
            preview.statusValue.minValue[statusID] = value;
        }
    }
}
