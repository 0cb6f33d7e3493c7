/*
 * Checks that PlayerHandler writes its groups into a DataObject and restores them. One test goes
 * through XML text and a restarted handler; the others feed hand-built data with bad keys, a
 * missing active ID or no data at all. Handler reads the current game's handler anew, and Saved
 * builds the data of a one-member group outside the handler.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.XML;

namespace HalvexFramework.Tests.Combatants;

public sealed class PlayerGroupsSaveTests : HeadlessFixture
{
    public PlayerGroupsSaveTests()
    {
        CombatantProject.Start();
        Halvex.Combatants!.Get(0)!.prefab = new GameObject("Model");
    }

    private static PlayerHandler Handler => Halvex.Game.PlayerHandler;

    [Fact]
    public void TheGroupsSaveUnderTheirIDsWithTheActiveIDAndLoadBackIntoAFreshHandler()
    {
        Members(Handler.GetGroup(0), "Ann", "Bo");
        Members(Handler.GetGroup(2), "Cy");
        Group five = Handler.GetGroup(5);
        Combatant[] fifth = Members(five, "Dee", "Eve");
        // Eve stays in the group as an inactive member, so the save must keep active and inactive
        // members apart.
        five.Leave(fifth[1], false, false, false);
        Handler.SetActiveGroup(5);
        fifth[0].Object.Spawn(new Vector3(3, 0, 8), true, 270, false, Vector3.one);

        DataObject saved = Handler.SaveGame();
        string text = saved.GetDataFile("groups", false).GetXML();
        int active = -1;
        saved.Get("activeID", ref active);
        Assert.Equal(5, active);
        Assert.Equal(["0", "2", "5"], saved.SubData!.Keys);

        // Init drops the groups, so what the checks below find must come from the parsed text.
        Handler.Init();
        Handler.LoadGame(new XMLParser(text, null).Parse());

        Assert.True(Handler.IsActiveGroup(5));
        Assert.Equal(["Ann Bo", "Cy", "Dee"], new[] { 0, 2, 5 }.Select(id => string.Join(" ", Handler.GetGroup(id).GetGroup().Select(c => c.GetName()))));
        Assert.Equal("Eve", Handler.GetGroup(5).GetInactiveGroup().Single().GetName());
        // Loading also spawns the active leader at the saved position and hands it the control.
        Combatant dee = Halvex.Game.ActiveGroup.Leader!;
        Assert.Equal(new Vector3(3, 0, 8), dee.GameObject!.transform.position);
        Assert.Same(dee.GameObject, Halvex.Control.ControlledPlayer);
        // Saving again must give the same text, which also covers saved values that the checks
        // above do not name.
        Assert.Equal(text, Handler.SaveGame().GetDataFile("groups", false).GetXML());
    }

    [Fact]
    public void KeysThatAreNoGroupIDsAreSkippedWithAWarningAndGroupZeroStandsInForAMissingActiveGroup()
    {
        Halvex.GameSettings!.playerFactionID = 2;
        var data = new DataObject();
        data.Set("activeID", 7);
        data.Set("3", Saved("Ann"));
        data.Set("x", Saved("Bo"));
        data.Set("1.5", Saved("Cy"));
        // Keys are read as whole numbers: "03" is 3 again and loses to the earlier entry, while -2
        // is a valid group ID.
        data.Set("03", Saved("Dee"));
        data.Set("-2", Saved("Eve"));
        using ExpectedLog log = ExpectErrors();

        Handler.LoadGame(data);

        Assert.Equal(
        [
            "Save game \"groups\" sub-tree: the key \"x\" is no group ID; its group is not loaded.",
            "Save game \"groups\" sub-tree: the key \"1.5\" is no group ID; its group is not loaded.",
            "Save game \"groups\" sub-tree: the key \"03\" names group 3 again; only the first is loaded.",
            "Save game \"groups\" sub-tree: \"activeID\" 7 names no saved group; group 0 is made active.",
        ], log.Warnings);
        Assert.True(Handler.IsActiveGroup(0));
        // Group 0 is not in the data, so an empty one of player faction 2 is used.
        Assert.Equal((2, 0), (Halvex.Game.ActiveGroup.FactionID, Halvex.Game.ActiveGroup.Size));
        Assert.Equal(("Ann", "Eve"), (Handler.GetGroup(3).Leader!.GetName(), Handler.GetGroup(-2).Leader!.GetName()));
    }

    [Fact]
    public void AMissingActiveIDKeepsTheActiveGroupAndAMissingSaveChangesNothing()
    {
        Handler.SetActiveGroup(3);
        Group three = Handler.GetGroup(3);

        Handler.LoadGame(null);
        Assert.Same(three, Halvex.Game.ActiveGroup);

        var data = new DataObject();
        data.Set("3", Saved("Ann"));
        Handler.LoadGame(data);

        Assert.True(Handler.IsActiveGroup(3) && Handler.GroupExists(0));
        // Group 3 is still the active ID, but its object is a new one; a reference kept across a
        // load points to the old group.
        Assert.NotSame(three, Halvex.Game.ActiveGroup);
        Assert.Equal("Ann", Halvex.Game.ActiveGroup.Leader!.GetName());
    }

    private static DataObject Saved(string name)
    {
        var group = new Group(1);
        Members(group, name);
        return group.SaveGame();
    }

    private static Combatant[] Members(Group group, params string[] names) => Array.ConvertAll(names, name =>
    {
        Combatant combatant = CombatantProject.Made(0, group);
        combatant.SetName(name);
        return combatant;
    });
}
