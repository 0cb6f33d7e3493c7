using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleManager.Actions;

/// <summary>The battle project with a running battle of the system the test picks, battle events from the test and Aria against Imp.</summary>
public abstract class ActionProject : BattleProject
{
    internal RecordingBattleEvents Events { get; private set; } = null!;

    internal Fighter Aria { get; private set; } = null!;

    internal Fighter Imp { get; private set; } = null!;

    internal Group Enemies { get; private set; } = null!;

    internal void Begin(BattleSystemType type = BattleSystemType.TurnBased, Action<DataObject>? settings = null, Action<DataObject>? system = null)
    {
        Start(settings, system);
        Events = new RecordingBattleEvents(Log);
        BattleEvents.Current = Events;
        Enemies = new Group(1);
        Aria = new Fighter("Aria", Halvex.Game.ActiveGroup, 0, log: Log);
        Imp = new Fighter("Imp", Enemies, 2, 1, Log);
        Battle.Join(Aria);
        Battle.Join(Imp);
        Battle.SetType(type);
        Battle.StartBattle(true);
        Log.Clear();
    }

    internal Fighter Fighter(string name, Group group, float x) => new(name, group, x, group == Halvex.Game.ActiveGroup ? 0 : 1, Log);

    internal TestAction Act(string name, Combatant? user, ActionType type = ActionType.Ability, params IBattleEvent[] steps) =>
        new(name, user, Log, type) { Steps = steps };

    internal ScriptedEvent Step(string name, Action<BaseAction>? step = null, bool waits = false) => new(name, Log, step, waits);
}
