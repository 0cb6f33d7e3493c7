namespace HalvexFramework.Events.Steps;

/// <summary>The node menu paths of the steps on AI behaviours and AI rulesets.</summary>
internal static class AIStepCategories
{
    public const string Behaviour = "Combatant/AI Behaviour";
    public const string Ruleset = "Combatant/AI Ruleset";
}
