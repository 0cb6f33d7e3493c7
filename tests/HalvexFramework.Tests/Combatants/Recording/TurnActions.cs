using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>A combatant's actions as a turn sees them: answers set by the test, added actions and highlights logged.</summary>
internal sealed class TurnActions(Combatant owner, List<string> log) : CombatantActions(owner)
{
    public bool Choosable { get; set; }

    public int Queued { get; set; }

    public bool IsFired { get; set; }

    public CombatantActionState State { get; set; } = CombatantActionState.Available;

    public bool SelectingHighlight { get; set; }

    // A plain flag: the turn tests look at the battle part, not at what choosing sets off.
    public override bool IsChoosing { get; set; }

    public override bool CanChoose => Choosable;

    public override int Count => Queued;

    public override bool Fired => IsFired;

    public override CombatantActionState ActionState => State;

    public override bool IsSelectingCellHighlight => SelectingHighlight;

    public override void Add(BaseAction? action, bool newTurn) =>
        log.Add("add " + (action is NoneAction none ? "none" + (none.IsSilent ? " silent" : string.Empty) : action?.GetType().Name) + (newTurn ? " new turn" : string.Empty));

    public override bool DequeueNextAction()
    {
        log.Add("dequeue");
        return Queued > 0;
    }

    public override void Clear(bool start) => log.Add("actions clear " + start);

    public override void SelectingGridHighlight(bool doHighlight) => log.Add("selecting " + doHighlight);
}
