using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Battles;

/// <summary>The active-time system: combatants act when their time bars are full enough.</summary>
public class ActiveTimeBattle : BaseBattle
{
    /// <summary>Actions may overlap.</summary>
    public bool dynamicCombat;

    /// <summary>In dynamic combat: seconds between an action's start and the report of its finish.</summary>
    public float minTimeBetween;

    /// <summary>The formula that gives a combatant's bar when it joins the battle.</summary>
    [HalvexEditorInfo(HalvexDataType.Formula)]
    public int startFormulaID;

    public float initialValueStart;

    /// <summary>The fullest a time bar gets.</summary>
    public float maxTimebar = 1000;

    /// <summary>The bar a combatant other than the player's needs to choose, and the one needed to perform by <see cref="UseTimebarAction.ActionBorder"/>.</summary>
    public float actionBorder = 1000;

    /// <summary>A combatant may choose several actions on one bar while their time fits into the fullest bar.</summary>
    public bool multiChoice;

    /// <summary>Once a combatant's first queued action is performed, all its queued actions follow.</summary>
    public bool useAllActions;

    public UseTimebarAction useTimebarAction = UseTimebarAction.ActionBorder;

    public override BattleSystemType Type => BattleSystemType.ActiveTime;

    public override bool IsDynamicCombat => dynamicCombat;

    /// <summary>The start formula's bar for the combatant, at most the fullest bar.</summary>
    public float GetStartBar(Combatant combatant) =>
        Math.Min(FloatValue.CalculateFormula(startFormulaID, new FormulaCall(initialValueStart, combatant, combatant)), maxTimebar);

    protected internal override void PerformNextAction3() => PerformAction(Battle.Instance.Actions.NextPerformable());
}
