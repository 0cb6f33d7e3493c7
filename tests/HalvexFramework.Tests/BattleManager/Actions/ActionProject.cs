using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Tests.Abilities;
using HalvexFramework.Tests.Combatants;

namespace HalvexFramework.Tests.BattleManager.Actions;

/// <summary>The battle project with a running battle of the system the test picks, battle events from the test and Aria against Imp.</summary>
public abstract class ActionProject : BattleProject
{
    internal RecordingBattleEvents Events { get; private set; } = null!;

    internal Fighter Aria { get; private set; } = null!;

    internal Fighter Imp { get; private set; } = null!;

    internal Group Enemies { get; private set; } = null!;

    internal void Begin(BattleSystemType type = BattleSystemType.TurnBased, Action<DataObject>? settings = null, Action<DataObject>? system = null,
        bool start = true)
    {
        var battleSettings = new DataObject();
        settings?.Invoke(battleSettings);
        var battleSystem = new DataObject();
        system?.Invoke(battleSystem);
        FactionProject.Start(sympathy: FactionProject.Sympathy(-1000, 1000, [0, -100, 0], [-100, 0, 0], [0, 0, 0]),
            more: [("battleSettings", battleSettings), ("battleSystem", battleSystem),
                CombatantProject.List("abilities",
                    AbilityProject.Active("Strike", 1, _ => Targets(TargetType.Enemy, TargetRange.Single)),
                    AbilityProject.Active("Sweep", 1, _ => Targets(TargetType.Enemy, TargetRange.Group)),
                    AbilityProject.Active("Guard", 1, _ => Targets(TargetType.Self, TargetRange.Single)))]);
        // Fighters attack only with what the test gives them.
        Halvex.Combatants!.Get(0)!.baseAttack = [];
        Halvex.Combatants.Get(1)!.baseAttack = [];
        Events = new RecordingBattleEvents(Log);
        Use<IBattleEvents>(Events);
        Enemies = new Group(1);
        Aria = new Fighter("Aria", Halvex.Game.ActiveGroup, 0, log: Log);
        Imp = new Fighter("Imp", Enemies, 2, 1, Log);
        if (start)
        {
            Battle.Join(Aria);
            Battle.Join(Imp);
            Battle.SetType(type);
            Battle.StartBattle(true);
        }
        Log.Clear();
    }

    internal const int Strike = 0;
    internal const int Sweep = 1;
    internal const int Guard = 2;

    private static ActiveAbility Targets(TargetType type, TargetRange range) =>
        new() { targetSettings = { targetType = type, targetRange = range } };

    internal Fighter Fighter(string name, Group group, float x) => new(name, group, x, group == Halvex.Game.ActiveGroup ? 0 : 1, Log);

    internal TestAction Act(string name, Combatant? user, ActionType type = ActionType.Ability, params IBattleEvent[] steps) =>
        new(name, user, Log, type) { Steps = steps };

    internal ScriptedEvent Step(string name, Action<BaseAction>? step = null, bool waits = false) => new(name, Log, step, waits);
}
