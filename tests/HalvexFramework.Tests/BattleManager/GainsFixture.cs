/*
 * Prepares a battle for tests of experience, loot and level-ups. Start loads the project through
 * GainsProject and then patches the first status development, so it has to run before Hero, Enemy,
 * Battle or Party, which read the running game. Value and Recorded read back what a test compares.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Tests.Status;

namespace HalvexFramework.Tests.BattleManager;

/// <summary>
/// The gains project with heroes in the active group whose EXP reaches level 2, 3, 4 and 5 at 10, 20, 30 and 40, a
/// recording level-up output, and enemies of the Imp definition (5 EXP, 7 ATK) in groups of the Enemies faction.
/// </summary>
public abstract class GainsFixture : HeadlessFixture
{
    internal static Battle Battle => Halvex.Battle!;

    internal static Group Party => Halvex.Game.ActiveGroup;

    internal void Start(Action<CombatantSetting[]>? change = null, Action<DataObject>? battleEnd = null, Action<DataObject>? system = null, Loot[]? loot = null,
        params (string, DataObject)[] more)
    {
        var end = new DataObject();
        battleEnd?.Invoke(end);
        var systems = new DataObject();
        system?.Invoke(systems);
        GainsProject.Start(change, loot, end, systems, more: more);
        // Index 0 of levelValue is level 1, so 20 EXP, the third entry, means level 3. The data is
        // patched in place, which is why this follows the project's start.
        Halvex.StatusDevelopments!.Get(0)!.statusValue =
            [null, new LearnStatusValue { initValue = 40 }, new LearnStatusValue { type = StatDevType.Curve, levelValue = [0, 10, 20, 30, 40] }];
        new RecordingLevelUpOutput().Install();
        NamedText.InstallDefaults();
    }

    internal static Combatant Hero(string name)
    {
        var hero = new ArenaCombatant(name, Party);
        Party.Join(hero, false, false);
        return hero;
    }

    internal static Combatant Enemy(Group? group = null, int definition = 1)
    {
        // Without a group, each call makes a new one; enemies share a group when the test passes
        // it in.
        group ??= new Group(Combatants.FactionProject.Enemies);
        var enemy = new ArenaCombatant("Imp", group, definition);
        group.Join(enemy, false, false);
        return enemy;
    }

    internal static DataObject Keys(params (string Key, object Value)[] keys) => DataKeys.Of(keys);

    internal static int Value(Combatant combatant, int statusID) => combatant.Status[statusID]!.GetValue();

    /// <summary>
    /// A status that gained nothing has no entry and reads as an empty list.
    /// </summary>
    internal static List<(int Experience, int Level)> Recorded(int statusID) =>
        Battle.Gains.Experience.TryGetValue(statusID, out List<ExperienceLoot>? list) ? list.ConvertAll(e => (e.experience, e.baseLevel)) : [];
}
