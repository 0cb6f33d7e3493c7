/*
 * Builds the battle that the action tests run in and offers short ways to make fighters, actions,
 * events and event assets. A test calls Begin first, since the fighters and the enemy group are
 * null until then. What Begin creates shares one Log with the actions and steps made later, so a
 * test can assert the order of everything that happened as one list.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Abilities;
using HalvexFramework.Tests.Combatants;

namespace HalvexFramework.Tests.BattleManager.Actions;

/// <summary>The battle project with a running battle of the system the test picks, battle events from the test and Aria against Imp.</summary>
public abstract class ActionProject : BattleProject
{
    internal Fighter Aria { get; private set; } = null!;

    internal Fighter Imp { get; private set; } = null!;

    internal Group Enemies { get; private set; } = null!;

    /// <summary>
    /// The two callbacks fill the settings and system records before the project starts, because
    /// the project is built from them. With start off, the fighters exist but have not joined a
    /// battle, so the test can set that up itself.
    /// </summary>
    internal void Begin(BattleSystemType type = BattleSystemType.TurnBased, Action<DataObject>? settings = null, Action<DataObject>? system = null,
        bool start = true, params (string, DataObject)[] more)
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
                    AbilityProject.Active("Guard", 1, _ => Targets(TargetType.Self, TargetRange.Single)),
                    AbilityProject.Active("Raise", 1, _ => new ActiveAbility { targetSettings = { targetType = TargetType.Ally, isDead = HalvexFramework.Utilities.Consider.Yes } })), .. more]);
        // Fighters attack only with what the test gives them.
        Halvex.Combatants!.Get(0)!.baseAttack = [];
        Halvex.Combatants.Get(1)!.baseAttack = [];
        Enemies = new Group(1);
        Aria = new Fighter("Aria", Halvex.Game.ActiveGroup, 0, log: Log);
        Imp = new Fighter("Imp", Enemies, 2, 1, Log);
        if (start)
        {
            // Both fighters join before the battle starts, so it begins with two sides present.
            Battle.Join(Aria);
            Battle.Join(Imp);
            Battle.SetType(type);
            Battle.StartBattle(true);
        }
        // Joining and starting may write to the log too; clearing it lets tests compare the
        // complete log with their own entries only.
        Log.Clear();
    }

    /// <summary>
    /// Positions in the ability list built in Begin. Reordering that list without changing these
    /// numbers would make tests use the wrong ability.
    /// </summary>
    internal const int Strike = 0;
    internal const int Sweep = 1;
    internal const int Guard = 2;
    internal const int Raise = 3;

    private static ActiveAbility Targets(TargetType type, TargetRange range) =>
        new() { targetSettings = { targetType = type, targetRange = range } };

    /// <summary>
    /// The group decides the number passed on: 0 in the active group and 1 otherwise, the same as
    /// Imp gets.
    /// </summary>
    internal Fighter Fighter(string name, Group group, float x) => new(name, group, x, group == Halvex.Game.ActiveGroup ? 0 : 1, Log);

    /// <summary>
    /// Without steps the action has no events and is calculated directly when performed.
    /// </summary>
    internal TestAction Act(string name, Combatant? user, ActionType type = ActionType.Ability, params BattleEvent[] steps) =>
        new(name, user, Log, type) { Steps = steps };

    /// <summary>An asset holding a battle event of the steps, the first starting, as an event file would.</summary>
    internal static HalvexBattleEvent BattleAsset(string name, params BaseEventStep[] steps)
    {
        var asset = new HalvexBattleEvent { name = name };
        // The event is written out as data and not attached as an object, so a test also covers
        // reading it back.
        asset.SetData(new BattleEvent { startIndex = 0, step = steps }.GetData().GetDataFile(name, false));
        return asset;
    }

    /// <summary>A wait of the seconds, going on at next.</summary>
    internal static WaitStep Wait(float seconds, int next = -1) => new() { time = new EventFloat(seconds), next = next };

    /// <summary>The setting plays the assets' events, in order.</summary>
    internal static void Animate(BattleAnimationSetting setting, params HalvexBattleEvent[] assets)
    {
        // Both are needed: the list of assets and the switch that makes the setting use it.
        setting.animate = true;
        setting.animation = [.. assets.Select(a => new BattleAnimation { evt = a })];
    }

    /// <summary>
    /// The callback receives the running action, which lets a test change it or its user in the
    /// middle of an event. With waits on, the step stays open until the test ends it.
    /// </summary>
    internal ScriptedEvent Step(string name, Action<BaseAction>? step = null, bool waits = false) => new(name, Log, step, waits);

    // The texts of the message boxes on screen, the info boxes among them.
    internal static List<string> InfoTexts()
    {
        // Goes through the boxes of each layer and keeps only dialogue content, so menus and other
        // boxes add nothing to the result.
        GUIHandler gui = Halvex.GUI;
        return [.. Enumerable.Range(0, gui.LayerCount).SelectMany(gui.GetBoxes).Select(b => b.Content).OfType<DialogueContent>().Select(c => c.Text)];
    }
}
