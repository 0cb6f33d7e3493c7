using Engine.Collections;
using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>
/// A sum of bonuses: per status value a flat and a percent bonus and the change modifiers (starting at 100),
/// the 14 chance bonuses, attribute bonuses and the defence attribute choices.
/// </summary>
public class StatusPreviewInformation
{
    public const int ChanceCount = 14;

    public int[] statusValue;
    public float[] statusValuePercent;
    public float[] chanceBonus = new float[ChanceCount];
    public AttributeChange[] atkAttr;
    public AttributeChange[] defAttr;
    public int[] defIDs;
    public float[] positiveChange;
    public float[] negativeChange;

    /// <summary>A zero sum; the defence choices start at the combatant's base choices, or -1 without one.</summary>
    public StatusPreviewInformation(Combatant? combatant)
    {
        int count = Halvex.StatusValues?.Count ?? 0;
        statusValue = new int[count];
        statusValuePercent = new float[count];
        positiveChange = new float[count];
        negativeChange = new float[count];
        atkAttr = AttributeChange.CreateAttackAttribute();
        defAttr = AttributeChange.CreateDefenceAttribute();
        defIDs = new int[defAttr.Length];
        Clear(combatant);
    }

    /// <summary>Back to a zero sum for the combatant, keeping the arrays.</summary>
    public void Clear(Combatant? combatant)
    {
        Array.Clear(statusValue);
        Array.Clear(statusValuePercent);
        Array.Clear(chanceBonus);
        ArrayFill.All(positiveChange, 100f);
        ArrayFill.All(negativeChange, 100f);
        foreach (AttributeChange change in atkAttr)
        {
            Array.Clear(change.bonus);
        }
        foreach (AttributeChange change in defAttr)
        {
            Array.Clear(change.bonus);
        }
        for (int i = 0; i < defIDs.Length; i++)
        {
            defIDs[i] = combatant?.Status.GetDefenceAttributeID(i)?.GetBaseID() ?? -1;
        }
    }

    /// <summary>Adds a flat amount without wrapping.</summary>
    public void AddFlat(int statusID, int amount)
    {
        statusValue[statusID] = int.CreateSaturating((long)statusValue[statusID] + amount);
    }

    /// <summary>Replaces "%bonus" in the text with the bonus text of this sum.</summary>
    public string GetBonusTexts(string text) =>
        text.Contains("%bonus", StringComparison.Ordinal)
            ? text.Replace("%bonus", Halvex.TextDisplaySettings?.bonusDisplay.GetText(this) ?? string.Empty, StringComparison.Ordinal)
            : text;
}
