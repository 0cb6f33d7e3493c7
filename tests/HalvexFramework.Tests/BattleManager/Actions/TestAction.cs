using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.BattleManager.Actions;

/// <summary>An action of a kind that plays the events it is given and logs its calculations and its end setup.</summary>
internal sealed class TestAction(string name, Combatant? user, List<string> log, ActionType type = ActionType.Ability) : BaseAction(user)
{
    public BattleEvent[] Steps { get; set; } = [];

    /// <summary>The shortcut the action uses; none unless the test gives one.</summary>
    public IShortcut? Used { get; set; }

    public override IShortcut? Shortcut => Used;

    public bool Usable { get; set; } = true;

    public Action? OnRandomTarget { get; set; }

    public HashSet<Combatant> OutOfReach { get; } = [];

    public bool NoTargets { get; set; }

    public override bool InRange(Combatant? combatant) => combatant == null || !OutOfReach.Contains(combatant);

    public override bool TargetNone() => NoTargets;

    public override bool IsType(ActionType kind) => kind == type;

    /// <summary>The targets become exactly these combatants.</summary>
    public void SetTargetsTo(params Combatant[] targets) => target = [.. targets];

    public override bool CanUse() => Usable && base.CanUse();

    protected override void ActionStartSetup(List<BattleEvent> events) => events.AddRange(Steps);

    public override void Calculate(List<Combatant> targets, float damageFactor, bool animate) =>
        log.Add("calculate " + name + " " + string.Join(",", targets.Select(t => t.GetName())));

    protected override void ActionEndSetup() => log.Add("end " + name);

    public override void SetRandomTarget()
    {
        log.Add("random " + name);
        OnRandomTarget?.Invoke();
    }
}
