using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Combatants;

/// <summary>
/// One entry of the factionBenefits list: a named range of sympathy that a faction may grant, with the price
/// modifiers of the faction's shops while the sympathy lies in it.
/// </summary>
public class FactionBenefit : BaseLanguageData, IContentSimple
{
    public float min = -1000;

    public float max = 1000;

    public float buyMod = 1;

    public float sellMod = 1;

    public FactionBenefit()
    {
    }

    public FactionBenefit(string name)
        : base(name)
    {
    }

    public int ID => realID;

    /// <summary>Both bounds belong to the range.</summary>
    public bool InSympathyRange(float value) => min <= value && value <= max;

    public string GetIconTextCode() => "#factionbenefit.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());
}
