using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Tests.Combatants;
using static HalvexFramework.Tests.Combatants.FactionProject;

namespace HalvexFramework.Tests.BattleManager;

/// <summary>
/// The faction project with Player and Enemies hostile, the battle settings and battle system the test fills,
/// and the player's group holding Aria; the battle's scene and camera are left out unless a test sets them.
/// </summary>
public abstract class BattleProject : HeadlessFixture
{
    internal List<string> Log { get; } = [];

    internal static Battle Battle => Halvex.Battle!;

    internal void Start(Action<DataObject>? settings = null, Action<DataObject>? system = null)
    {
        var battleSettings = new DataObject();
        settings?.Invoke(battleSettings);
        var battleSystem = new DataObject();
        system?.Invoke(battleSystem);
        FactionProject.Start(sympathy: Sympathy(-1000, 1000, [0, -100, 0], [-100, 0, 0], [0, 0, 0]),
            more: [("battleSettings", battleSettings), ("battleSystem", battleSystem)]);
        Log.Clear();
    }

    internal static ArenaCombatant Hero(string name = "Aria")
    {
        var hero = new ArenaCombatant(name, Halvex.Game.ActiveGroup);
        Halvex.Game.ActiveGroup.Join(hero, false, false);
        return hero;
    }

    internal static ArenaCombatant Enemy(string name, Group group, int definition = 1)
    {
        var enemy = new ArenaCombatant(name, group, definition);
        group.Join(enemy, false, false);
        return enemy;
    }

    internal static DataObject With(string key, DataObject child)
    {
        var data = new DataObject();
        data.Set(key, child);
        return data;
    }
}
