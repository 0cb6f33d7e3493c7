/*
 * Gathers candidates by target type, tests each one's status value against the user's, and writes
 * the outcome into the found targets that the decision's steps share. Without useFailedNext it
 * makes one pass and goes on to next. With it, a trial collects the passing combatants first: any
 * pass leads to next, none leads to nextFail with the wanted result reversed. Refilter reworks
 * targets found earlier and AddPassing brings in new ones; both go through Add, which admits a
 * combatant only once.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// Compares a status value of each combatant with the user's and collects those that pass. With
/// <see cref="useFailedNext"/> a trial decides first; on failure the test is turned round, so that the found targets
/// become those that fail. Combatants the user may not know the values of are passed over.
/// </summary>
public class CompareStatusValueStep : BaseAIStep
{
    public FoundTargets foundType = FoundTargets.Keep;
    public BattleAITargetType targetType = BattleAITargetType.Ally;
    public bool dontAddTargets;
    public bool targetExcludeSelf;
    public bool targetExcludeFoundTargets;
    public bool forceKnowledge;
    public bool useFailedNext;
    /// <summary>
    /// Followed only when useFailedNext is set and nobody passes.
    /// </summary>
    public int nextFail = -1;
    public int statusID;
    public ValueCheck check = ValueCheck.IsEqual;
    public ValueSetter checkIn = ValueSetter.Value;
    public bool usePercentValue;
    public AIFloat? percentValue;
    public bool checkOther;
    public int targetStatusID;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        List<Combatant> found = call.foundTargets;
        if (foundType == FoundTargets.Clear)
        {
            // Cleared before the candidates are gathered, so the gathering already sees the
            // emptied list.
            found.Clear();
        }
        List<Combatant> list = BattleAI.GetTargetList(targetType, targetExcludeSelf, targetExcludeFoundTargets, call, call.ScratchCandidates());
        if (!useFailedNext)
        {
            if (foundType == FoundTargets.Check)
            {
                // Runs before the new candidates are added, since it empties the found targets and
                // would drop them.
                Refilter(call, true, dontAddTargets);
            }
            AddPassing(call, list, true);
            currentStep = next;
            return null;
        }
        List<Combatant> passed = call.ScratchPassed();
        // With no candidates, the two check modes hold the trial on the targets already found
        // instead.
        bool fromFound = list.Count == 0 && foundType is FoundTargets.Check or FoundTargets.CheckKeep;
        foreach (Combatant? combatant in fromFound ? found : list)
        {
            // An unknown result is null, which equals neither true nor false, so such a combatant
            // counts neither as passing nor as failing.
            if (combatant != null && Test(call, combatant) == true)
            {
                passed.Add(combatant);
            }
        }
        bool success = passed.Count > 0;
        if (foundType == FoundTargets.Check)
        {
            // Of found targets A passing and B failing, a successful trial keeps A and a failed
            // one keeps B.
            Refilter(call, success, false);
        }
        if (success)
        {
            // Passing combatants taken from the found targets are in that list already, so only
            // gathered candidates need adding.
            if (!fromFound && !dontAddTargets)
            {
                foreach (Combatant combatant in passed)
                {
                    AddOnce(found, combatant);
                }
            }
        }
        else
        {
            AddPassing(call, list, false);
        }
        // Emptied so that the borrowed scratch list carries nothing into its next use.
        passed.Clear();
        currentStep = success ? next : nextFail;
        return null;
    }

    // Keeps of the found targets those whose test comes out as wanted; a plain check that may add nothing keeps none.
    private void Refilter(BattleAICall call, bool wanted, bool keepNone)
    {
        // The copy is needed because the found targets are both the source and the list being
        // refilled.
        List<Combatant> copy = call.ScratchCopy();
        copy.AddRange(call.foundTargets);
        call.foundTargets.Clear();
        if (!keepNone)
        {
            Add(call, copy, wanted);
        }
        copy.Clear();
    }

    private void AddPassing(BattleAICall call, List<Combatant> list, bool wanted)
    {
        if (!dontAddTargets)
        {
            Add(call, list, wanted);
        }
    }

    private void Add(BattleAICall call, List<Combatant> list, bool wanted)
    {
        foreach (Combatant? combatant in list)
        {
            if (combatant != null && Test(call, combatant) == wanted)
            {
                AddOnce(call.foundTargets, combatant);
            }
        }
    }

    private static void AddOnce(List<Combatant> list, Combatant combatant)
    {
        if (!list.Contains(combatant))
        {
            list.Add(combatant);
        }
    }

    /// <summary>Whether the combatant passes; none when the user may not know its values.</summary>
    private bool? Test(BattleAICall call, Combatant combatant)
    {
        if (!AIKnowledge.KnowsStatusValues(call.user, combatant, forceKnowledge))
        {
            return null;
        }
        // Stays null unless percents are compared against a set value.
        float? percent = checkIn == ValueSetter.Percent && usePercentValue ? percentValue?.GetValue(call, call.user, combatant) : null;
        // Without checkOther the same status is compared on both sides.
        return StatusValueComparison.Passes(call.user, combatant, statusID, checkOther ? targetStatusID : statusID, checkIn, percent, check);
    }

    protected internal override string? DataFault() => checkIn == ValueSetter.Percent && usePercentValue && percentValue == null
        ? "\"percentValue\" is missing from the data; the percents of the maximums are compared"
        : null;

    public override string GetNextName(int index) => useFailedNext && index is 0 or 1 ? NodeLinks.CheckName(index) : "Next";

    public override int GetNextCount() => useFailedNext ? 2 : 1;

    /// <summary>
    /// The two outlets are next and nextFail; without useFailedNext only the first is counted.
    /// </summary>
    public override int GetNext(int index) => NodeLinks.CheckNext(index, next, nextFail);

    public override void SetNext(int index, int next) => NodeLinks.SetCheckNext(index, next, ref this.next, ref nextFail);

    public override string GetNodeDetails() => check + " " + checkIn + (checkOther ? ", other value" : string.Empty);
}
