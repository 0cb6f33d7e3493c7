/*
 * Reads the variable's name once and tests it against the conditions in array order, leaving by
 * the outlet of the first that holds. Order therefore matters when conditions overlap: with "above
 * 5" before "above 10", a value of 12 leaves by the first.
 */
using HalvexFramework.Battles;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Tests one global variable against its conditions in order; the first that holds decides, else "Failed".</summary>
public class GameVariableForkStep : BaseAIStep
{
    public StringValue key = new();
    public CheckVariableAINextNode?[] condition = [new CheckVariableAINextNode()];

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        // The fallback, kept when no condition holds or the array is empty.
        currentStep = next;
        string name = key.GetValue();
        VariableHandler variables = Halvex.Game.Variables;
        foreach (CheckVariableAINextNode? entry in condition)
        {
            // Null entries are skipped but still count as outlets.
            if (entry != null && entry.Check(name, variables))
            {
                currentStep = entry.next;
                break;
            }
        }
        return null;
    }

    public override string GetNextName(int index) => NodeLinks.ForkName(index, condition, static c => c?.GetInfoText());

    /// <summary>
    /// One outlet for each condition plus the fallback, so two conditions give three.
    /// </summary>
    public override int GetNextCount() => condition.Length + 1;

    public override int GetNext(int index) => NodeLinks.ForkNext(index, next, condition);

    public override void SetNext(int index, int next) => NodeLinks.SetForkNext(index, next, ref this.next, condition);

    public override string GetNodeDetails() => key.GetInfoText();
}
