using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleManager;

/// <summary>An action of a kind that logs being added, performed, stopped and ticked; a tick may run a step of the test.</summary>
internal sealed class RecordingAction(string name, Combatant? user, List<string> log, ActionType type = ActionType.Attack) : BaseAction(user)
{
    public string Name => name;

    public Action? OnTick { get; set; }

    public bool Casts { get; set; }

    public override bool IsType(ActionType kind) => kind == type;

    public override bool IsCasting() => Casts;

    public override void ActionAdded() => log.Add("added " + name);

    public override void PerformAction() => log.Add("perform " + name);

    public override void StopAction() => log.Add("stop " + name);

    public override void Tick()
    {
        log.Add("tick " + name);
        OnTick?.Invoke();
    }
}
