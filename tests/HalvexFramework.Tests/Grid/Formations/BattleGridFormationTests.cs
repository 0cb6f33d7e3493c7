/*
 * Tests the list of formation definitions, the check whether a formation fits on the grid, and the
 * check for its finished effects. Combatants, places and effects come from the helpers of
 * FormationFixture. A place is an offset in rows and columns from the leader's cell, so the same
 * formation can fit around one combatant and not around another.
 */
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Grid.Formations;

public sealed class BattleGridFormationTests : FormationFixture
{
    [Fact]
    public void TheListStartsWithDefaultNamesItsEntriesAndCopiesThem()
    {
        BattleGridFormationsSettings list = Halvex.BattleGridFormations!;
        Assert.Equal(["Default"], list.GetNames(false));
        var defaults = new BattleGridFormation();
        Assert.Equal((true, true, BattleGridFormationLeaderDeath.Keep, true, -1, 3, 3, true),
            (defaults.leader.isGroupLeader, defaults.leader.isLocalSpace, defaults.leader.onDeath, defaults.leader.ignoreRequirements, defaults.leader.row,
                defaults.rows, defaults.columns, defaults.finishedEffectOnlyFilled));

        list.data = [new BattleGridFormation("Pack") { position = [Place(1, 1, 4)] }, new BattleGridFormation("Line")];
        // The copy is appended at index 2 and gets position objects of its own, so editing it does
        // not change the source entry.
        int copy = list.Copy(0);

        Assert.Equal(["0: Pack", "1: Line", "2: Pack"], list.GetNames(true));
        Assert.Equal("GridFormation(7) not found", list.GetName(7));
        // An unknown index gives a message as its name, but Get falls back to the first entry.
        Assert.Same(list.data[0], list.Get(7));
        BattleGridFormationPosition copied = list.data[copy].position[0];
        Assert.NotSame(list.data[0].position[0], copied);
        Assert.Equal((new CubeCoord(1, 1, 0), 4), (copied.coord, copied.priority));
        int added = list.Add();
        Assert.Equal("New", list.data[added].name);
    }

    // The leader at row 1, column 0; the member Bren at row 3, column 0: each case's offsets, what stands around, and
    // whether the formation fits around the tested combatant.
    [Theory]
    [InlineData("", "", "L", true)]
    [InlineData("0,1 0,2", "", "L", true)]
    [InlineData("0,-1", "", "L", false)]
    [InlineData("0,1", "blocked 1,1", "L", false)]
    // Occupants do not count.
    [InlineData("0,1", "taken 1,1", "L", true)]
    // The group's battle leader is tested for a member: around it the place lies off the grid.
    [InlineData("-2,0", "", "B", false)]
    [InlineData("-2,0", "own leader", "B", true)]
    // Turned one step right, the place two ahead lies two to the right, on the grid.
    [InlineData("-2,0", "", "L", false)]
    [InlineData("-2,0", "turned", "L", true)]
    public void AFormationFitsWhereEveryPlaceIsAnOpenCell(string offsets, string around, string tested, bool possible)
    {
        // The leader stands in column 0, so offset 0,-1 leaves the grid, and -2,0 would be row -1.
        // From Bren in row 3 the same -2,0 is row 1, which exists.
        FormationMember leader = Member("L", 1, 0);
        FormationMember bren = Member("B", 3, 0);
        // Each pair is a row and a column offset. An empty string makes a formation without
        // places, which fits.
        BattleGridFormation formation = Of([.. offsets.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(o =>
        {
            int[] p = [.. o.Split(',').Select(int.Parse)];
            return Place(p[0], p[1]);
        })]);
        // When this is off, the formation is tested around the combatant passed in instead of the
        // group's leader.
        formation.leader.isGroupLeader = around != "own leader";
        switch (around)
        {
            case "blocked 1,1":
                TestGrid.Block(Cell(1, 1));
                break;
            case "taken 1,1":
                Member("C", 1, 1);
                break;
            case "turned":
                leader.GameObject = new Engine.Objects.GameObject("L");
                // A right turn of 90 degrees changes offset -2,0 into 0,2, which is cell 1,2 from
                // the leader.
                leader.GameObject.transform.eulerAngles = new Engine.Mathematics.Vector3(0, 90, 0);
                break;
        }

        Assert.Equal(possible, formation.IsFormationPossible(tested == "L" ? leader : bren));
        Assert.False(formation.IsFormationPossible(null));
    }

    /// <summary>
    /// A formation without places counts as filled, but with no finished effects the check still
    /// returns false. The one made by Of has no places either, yet it carries effects and passes,
    /// so the effects decide.
    /// </summary>
    [Fact]
    public void WithoutFinishedEffectsAFormationNeverCountsAsFinished()
    {
        FormationMember leader = Member("L", 1, 0);
        GroupGridFormation group = Start(leader, new BattleGridFormation("Empty"));

        Assert.True(group.PositionsFilled(false, false, -1));
        Assert.False(group.Formation!.CheckFinishStatusEffects(group));
        Assert.True(Of().CheckFinishStatusEffects(group));
    }
}
