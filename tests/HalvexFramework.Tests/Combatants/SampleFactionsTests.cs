/*
 * Checks how the sample project's factions show up in groups, in enmity and in the scene. The
 * constructor loads the project, and xUnit builds the class anew for each test, so both tests
 * start from freshly loaded data in the global Halvex state. The longer test depends on its order:
 * join, spawn the leader, spawn the others around her, save, load, compare. Turned computes the
 * places expected for the others, and Round makes computed positions comparable.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Combatants;
using HalvexFramework.XML;

namespace HalvexFramework.Tests.Combatants;

// The sample's heroes and monsters in their factions: the start group, a monster group, and the heroes in the field.
public sealed class SampleFactionsTests : HeadlessFixture
{
    public SampleFactionsTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void HeroesAndMonstersAreMutualEnemiesAndTheHeroesAreThePlayersFaction()
    {
        Assert.Equal(["Heroes", "Monsters"], Halvex.Factions!.GetNames(false));
        Assert.Equal(0, Halvex.GameSettings!.playerFactionID);
        Assert.Equal(0, Halvex.Game.ActiveGroup.FactionID);
        // Asked both ways round, since a one-sided enmity would pass a single check.
        Assert.True(Halvex.Game.Faction.IsEnemy(0, 1) && Halvex.Game.Faction.IsEnemy(1, 0));
        Assert.Equal(-1000, Halvex.Game.Faction.GetSympathy(1, 0));
    }

    [Fact]
    public void TheStartGroupAndAMonsterGroupAreEnemiesAndTheHeroesSpawnAroundAriaAndComeBackFromTheirSave()
    {
        Group player = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(player);
        Group monsters = Halvex.CombatantGroups.Create(1, 1)!;
        Combatant aria = player.Leader!;

        Assert.Equal(["Aria", "Bren", "Cato"], player.GetBattle().Select(c => c.GetName()));
        Assert.All(monsters.GetGroup(), monster => Assert.True(aria.IsEnemy(monster) && monster.IsEnemy(aria)));
        Assert.All(player.GetGroup(), hero => Assert.False(aria.IsEnemy(hero)));

        // Aria is spawned first because the others are placed relative to her. The half turn makes
        // the check stricter: places worked out without her rotation would land on the wrong side.
        GameObject leader = aria.Object.Spawn(new Vector3(2, 0, 1), true, 180, false, Vector3.one)!;
        player.SpawnGroup(false, false);

        Assert.Equal(["Aria(Clone)", "Bren(Clone)", "Cato(Clone)"], player.GetGroup().Select(c => c.GameObject!.name));
        Assert.All(player.GetGroup(), hero => Assert.NotNull(hero.GameObject!.GetComponentInChildren<MeshRenderer>()));
        Assert.Same(leader, Halvex.Control.ControlledPlayer);
        // Behind Aria, who faces -z, is +z; Bren stands 60 degrees to one side of it and Cato 120 degrees to the other.
        Vector3 behind = leader.transform.TransformPoint(new Vector3(0, 1, -3));
        // The half turn takes the local (0, 1, -3) to (0, 1, 3), and her position (2, 0, 1) added
        // to it gives (2, 1, 4).
        Assert.Equal(new Vector3(2, 1, 4), Round(behind));
        Assert.Equal(Round(Turned(behind, leader, -60)), Round(player.GetGroup()[1].GameObject!.transform.position));
        Assert.Equal(Round(Turned(behind, leader, 120)), Round(player.GetGroup()[2].GameObject!.transform.position));

        DataObject saved = player.SaveGame();
        string text = saved.GetDataFile("group", false).GetXML();
        // Loading takes two steps, the group first and then its members, each from its own parse
        // of the text.
        var loaded = new Group(new XMLParser(text, null).Parse());
        loaded.LoadMembers(new XMLParser(text, null).Parse(), true);

        // Saving again must give the same text, which covers each saved value without naming it.
        Assert.Equal(text, loaded.SaveGame().GetDataFile("group", false).GetXML());
        Assert.Equal(["Aria", "Bren", "Cato"], loaded.GetBattle().Select(c => c.GetName()));
        Assert.Equal(["Warrior", "Mage", "Cleric"], loaded.GetGroup().Select(c => c.Class.Current!.GetName()));
        // Nothing here spawns the loaded heroes, so their objects and places must come from the
        // load itself.
        Assert.Equal(player.GetGroup().Select(c => Round(c.GameObject!.transform.position)), loaded.GetGroup().Select(c => Round(c.GameObject!.transform.position)));
        Assert.True(loaded.IsEnemy(monsters.Leader));
    }

    /// <summary>
    /// Swings a point around the vertical axis through the object, keeping its height and distance.
    /// With the object at (2, 0, 1), the point (2, 1, 4) turned by 180 degrees ends at (2, 1, -2).
    /// </summary>
    private static Vector3 Turned(Vector3 point, GameObject around, float angle) =>
        around.transform.position + Quaternion.AngleAxis(angle, Vector3.up) * (point - around.transform.position);

    /// <summary>
    /// Three decimals hide the small float errors a rotation leaves, which would otherwise break
    /// the equality checks.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.x, 3), MathF.Round(v.y, 3), MathF.Round(v.z, 3));
}
