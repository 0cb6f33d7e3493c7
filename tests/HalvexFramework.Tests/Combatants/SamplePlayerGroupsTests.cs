/*
 * Runs the sample's heroes through searches for combatants, a change of the active group, and
 * saving and loading through the player handler. Both tests save to XML text, call Init on the
 * handler and load from that text, then save again and expect the same text. The first test builds
 * its field by hand so that each distance is known. The second runs once with a shared inventory
 * and once with one for each member. All of them work on the global Halvex state that the
 * constructor loads.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.InventorySystem;
using HalvexFramework.Utilities;
using HalvexFramework.XML;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.Tests.Combatants;

// The sample's heroes as player group 0 among the field monsters, and the player groups saved with a second one active.
public sealed class SamplePlayerGroupsTests : HeadlessFixture
{
    public SamplePlayerGroupsTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void AriaFindsTheMonstersAroundHerAndThePlayerGroupsComeBackFromTheirSave()
    {
        PlayerHandler handler = Halvex.Game.PlayerHandler;
        CombatantHandler registry = Halvex.Game.Combatants!;
        Group heroes = handler.GetGroup(0);
        Halvex.CombatantGroups!.Get(0)!.Join(heroes);
        // The field monsters bring the wolf only on the hard difficulty; here it is added by hand.
        Group monsters = Halvex.CombatantGroups.Create(1, 1)!;
        // Setting 5 is the wolf, which becomes the third member after the slime and the goblin;
        // places below relies on that order.
        Halvex.Combatants!.Create(5, monsters)!.Init();
        Combatant aria = heroes.Leader!;
        aria.Object.Spawn(Vector3.zero, true, 0, false, Vector3.one);
        heroes.SpawnGroup(false, false);
        // Distances from Aria at the origin, by member: slime 9, goblin 4, wolf 2.5. They shrink
        // as the member index grows, so a search that merely took the first member would not find
        // the nearest.
        float[] places = [9, 4, 2.5f];
        for (int i = 0; i < monsters.Size; i++)
        {
            Combatant monster = monsters.MemberAt(i)!;
            monster.GameObject = new GameObject(monster.GetName());
            monster.GameObject.transform.position = new Vector3(places[i], 0, 0);
        }
        // Both sides go in, so the enemy searches have heroes to leave out and the last search has
        // heroes to find.
        foreach (Combatant combatant in heroes.GetGroup().Concat(monsters.GetGroup()))
        {
            registry.Add(combatant, false);
        }
        Assert.Equal(["Slime", "Goblin", "Wolf"], monsters.GetGroup().Select(c => c.GetName()));

        // A range of 5 takes in 4 and 2.5 but not 9. The goblin comes before the nearer wolf, so
        // this list is not sorted by distance.
        List<Combatant> inRange = registry.Get(aria, true, new Range(5, true, true, 0), Consider.Yes, Consider.No, Consider.Ignore, null);
        Combatant? nearest = registry.GetNearest(aria, true, null, Consider.Yes, Consider.No, Consider.Ignore, null);
        // One step on from the wolf at 2.5 is the goblin at 4, the next by distance; in joining
        // order nothing follows the wolf.
        Combatant? next = registry.GetOffset(nearest, 1, true, aria, true, null, Consider.Yes, Consider.No, Consider.Ignore, null);

        Assert.Equal(["Goblin", "Wolf"], inRange.Select(c => c.GetName()));
        Assert.Equal(("Wolf", "Goblin"), (nearest?.GetName(), next?.GetName()));
        // With No in place of the first Yes the search returns Aria's own side, herself included.
        Assert.Equal(["Aria", "Bren", "Cato"], registry.Get(aria, true, null, Consider.No, Consider.No, Consider.Ignore, null).Select(c => c.GetName()));

        Combatant cato = heroes.Get(2)!;
        // Joining group 1 also takes Cato out of group 0, as the member lists after the load show.
        handler.GetGroup(1).Join(cato, false, false);
        handler.SetActiveGroup(1);
        // Cato was spawned at a distance from Aria, so finding him at the origin shows that the
        // switch put the new leader where the old one stood.
        Assert.Equal((cato, Vector3.zero), (Halvex.Game.ActiveGroup.Leader, cato.GameObject!.transform.position));
        string text = handler.SaveGame().GetDataFile("groups", false).GetXML();

        handler.Init();
        handler.LoadGame(new XMLParser(text, null).Parse());

        Assert.True(handler.IsActiveGroup(1));
        Assert.Equal(["Aria", "Bren"], handler.GetGroup(0).GetGroup().Select(c => c.GetName()));
        Assert.Equal(["Cato"], Halvex.Game.ActiveGroup.GetGroup().Select(c => c.GetName()));
        Assert.Equal(["Cleric"], Halvex.Game.ActiveGroup.GetGroup().Select(c => c.Class.Current!.GetName()));
        // Control must return to Cato, who led the active group when it was saved, and not to
        // Aria.
        Assert.Same(Halvex.Game.ActiveGroup.Leader!.GameObject, Halvex.Control.ControlledPlayer);
        Assert.Equal(text, handler.SaveGame().GetDataFile("groups", false).GetXML());
    }

    // Loaded members join no group, so only the load can give the player's inventory its notices back, shared or
    // the leader's own, and it must not make an inventory the save did not hold.
    [Theory]
    [InlineData(CombatantScope.Group)]
    [InlineData(CombatantScope.Individual)]
    public void AfterALoadTheLeadersInventoryShowsItsNoticesAndTheSaveStaysAsItWas(CombatantScope scope)
    {
        // Set before the heroes join, so that joining, saving and loading all run under the scope
        // being tested.
        Halvex.InventorySettings!.type = scope;
        var output = RecordingInventoryOutput.Install(this);
        PlayerHandler handler = Halvex.Game.PlayerHandler;
        Halvex.CombatantGroups!.Get(0)!.Join(handler.GetGroup(0));
        string text = handler.SaveGame().GetDataFile("groups", false).GetXML();

        handler.Init();
        handler.LoadGame(new XMLParser(text, null).Parse());

        // Compared before the item is added below, as that changes the inventory.
        Assert.Equal(text, handler.SaveGame().GetDataFile("groups", false).GetXML());
        Combatant aria = Halvex.Game.ActiveGroup.Leader!;
        // Counted after the load, so that only the notice for the added item makes the difference.
        int shown = output.Notifications.Count;
        Assert.True(aria.Inventory.Add(new ItemShortcut(0, 1), true, false, false));
        // In the group scope the members share one inventory, so the check below expects notices
        // to be on for the others too; in the individual scope it expects them off.
        Assert.Equal(shown + 1, output.Notifications.Count);
        // The other members stay silent.
        Assert.All(Halvex.Game.ActiveGroup.GetGroup().Skip(1), member => Assert.Equal(scope == CombatantScope.Group, member.Inventory.ShowNotifications));
    }
}
