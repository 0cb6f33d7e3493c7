using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>The least and the most time an AI takes to decide.</summary>
public class AIDecisionTime : BaseData
{
    public FloatValue minTime = new(0);

    public FloatValue maxTime = new(0);

    /// <summary>A random time between both bounds, each evaluated for the combatant.</summary>
    public float GetTime(Combatant combatant) =>
        EngineWrapper.Range(minTime.GetValue(combatant, combatant), maxTime.GetValue(combatant, combatant));
}
