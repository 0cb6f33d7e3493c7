/*
 * Stands in for the source of AI actions in tests: the public overloads reduce ruleset, behaviour
 * and battle AI requests to a text, and one shared method logs it and looks up the answer. A test
 * fills the answers before the decision runs and reads the lines afterwards, in the order of the
 * requests.
 */
using HalvexFramework.AI;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.AI;

/// <summary>Records which content was asked for an action, one line each, and answers with the action set for a content's name.</summary>
internal sealed class RecordingProposals : IAIProposals
{
    public List<string> Lines { get; } = [];

    public Dictionary<string, Func<Combatant, BaseAction?>> Answers { get; } = [];

    public BaseAction? GetAction(AIRuleset ruleset, Combatant user, List<Combatant> allies, List<Combatant> enemies) =>
        Answer("ruleset " + ruleset.GetName(), user, allies, enemies);

    public BaseAction? GetAction(AIBehaviour behaviour, Combatant user, List<Combatant> allies, List<Combatant> enemies) =>
        Answer("behaviour " + behaviour.GetName(), user, allies, enemies);

    public BaseAction? GetAction(BattleAISelection selection, Combatant user, List<Combatant> allies, List<Combatant> enemies) =>
        Answer("battle AI", user, allies, enemies);

    private BaseAction? Answer(string asked, Combatant user, List<Combatant> allies, List<Combatant> enemies)
    {
        Lines.Add(asked + " " + allies.Count + "/" + enemies.Count);
        // The key is the text without the counts, such as "behaviour Fighter", while the line
        // reads "behaviour Fighter 3/2". An unset key gives null, yet its request is already
        // recorded.
        return Answers.TryGetValue(asked, out Func<Combatant, BaseAction?>? answer) ? answer(user) : null;
    }
}
