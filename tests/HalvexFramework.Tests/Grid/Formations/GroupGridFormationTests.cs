using HalvexFramework.Grid;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Grid.Formations;

public sealed class GroupGridFormationTests : FormationFixture
{
    [Fact]
    public void PositionsSortByPriorityThenThoseTakingFromPositionsThenByIndex()
    {
        List<GroupGridFormationPosition?> list =
        [
            new(0, Place(0, 1, 2)), null, new(1, new BattleGridFormationPosition { priority = 5, fromPositions = true }), new(2, Place(0, 2, 5)), new(3, Place(0, 3, 0)),
        ];

        list.Sort(new GroupGridFormationSorter());

        Assert.Equal([1, 2, 0, 3, -1], list.Select(p => p?.index ?? -1));
    }

    // Positions at offsets (0, 1), (0, 2), (0, 3) of the leader at row 1, column 0: each a priority, 'F' taking from
    // lower positions, 'T' asking for a tank and 't' asking for one but taking anybody as the last resort. Members
    // after the leader, in member order: '+' a tank, "@n" standing on position n's cell.
    public static TheoryData<string, string, string> Fills => new()
    {
        { "0 0", "B C D", "0:B 1:C" },
        { "0 0", "B C D@1", "0:B 1:D" },
        { "T 0", "B C+", "0:C 1:B" },
        { "t 0", "B C", "0:B 1:C" },
        // The tank on the lowest position moves up to the one that takes from lower positions; the freed one refills.
        { "5FT 0 5", "B C+@1 D", "0:C 2:B 1:D" },
        // A position of the same priority never gives its member away.
        { "5FT 0 5", "B C+@2", "0:- 2:C 1:B" },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void FreePositionsFillByTheirRules(string places, string members, string holders)
    {
        BattleGridFormationPosition[] positions = [.. places.Split(' ').Select((token, i) =>
        {
            BattleGridFormationPosition place = Place(0, i + 1, int.TryParse(new string([.. token.Where(char.IsDigit)]), out int priority) ? priority : 0);
            place.fromPositions = token.Contains('F');
            place.useRequirements = token.Contains('T') || token.Contains('t');
            place.ignoreRequirements = !token.Contains('T');
            place.requirement = Tank();
            return place;
        })];
        FormationMember leader = Member("L", 1, 0);
        int column = 0;
        foreach (string token in members.Split(' '))
        {
            string name = token[..1];
            int at = token.IndexOf('@');
            bool tank = token.Contains('+');
            if (at > 0)
            {
                Member(name, 1, 1 + int.Parse(token[(at + 1)..], System.Globalization.CultureInfo.InvariantCulture), tank);
            }
            else
            {
                Member(name, 3, column++, tank);
            }
        }

        Start(leader, Of(positions));

        Assert.Equal(holders, Holders());
    }

    [Fact]
    public void EveryEffectGoesOnceToTheLeaderAndTheMembersAndEndsBeforeTheBreak()
    {
        FormationMember leader = Member("L", 1, 0);
        FormationMember b = Member("B", 1, 1);
        Member("C", 3, 0);

        Start(leader, Of(Place(0, 1), Place(0, 2)), Of(Place(0, 1)));
        // B stands on its place, C does not: called, not finished.
        Assert.Equal(["L call", "B call", "C call"], Effects());
        Log.Clear();
        Cell(1, 2).SetCombatant(null, false);
        Pack.GetBattle()[2].Grid.Cell = Cell(1, 2);
        Assert.Equal(["L finished", "B finished", "C finished"], Effects());
        Log.Clear();
        b.Grid.Cell = Cell(2, 1);
        Assert.Equal(["L unfinished", "B unfinished", "C unfinished"], Effects());
        Log.Clear();
        b.Grid.Cell = Cell(1, 1);
        Log.Clear();

        // Another formation's ID changes nothing; calling another ends this one with its effects first.
        Formation.EndFormation(1);
        Assert.Empty(Effects());
        Formation.InitFormation(1, leader);
        Assert.Equal(["L unfinished", "B unfinished", "C unfinished", "L break", "B break", "C break", "L call", "B call", "L finished", "B finished"], Effects());
        Log.Clear();
        Formation.EndFormation(-1);
        Assert.Equal(["L unfinished", "B unfinished", "L break", "B break"], Effects());
        Assert.False(Pack.InFormation);
    }

    // What follows the leader's death by each rule: who leads and who holds the two positions, or "ended".
    [Theory]
    [InlineData(BattleGridFormationLeaderDeath.Keep, false, true, "L 0:B 1:C", "")]
    [InlineData(BattleGridFormationLeaderDeath.Break, false, true, "ended", "L B C")]
    [InlineData(BattleGridFormationLeaderDeath.Select, false, true, "D 0:B 1:C", "")]
    // Nobody left to lead: the formation breaks on the members it placed.
    [InlineData(BattleGridFormationLeaderDeath.Select, false, false, "ended", "B C")]
    // The first position's member leads; nobody is left for its place.
    [InlineData(BattleGridFormationLeaderDeath.Select, true, false, "B 0:- 1:C", "")]
    public void TheLeadersDeathFollowsItsRule(BattleGridFormationLeaderDeath rule, bool fromPositions, bool spare, string after, string broken)
    {
        FormationMember leader = Member("L", 1, 0);
        Member("B", 3, 0);
        Member("C", 3, 1);
        if (spare)
        {
            Member("D", 3, 2);
        }
        BattleGridFormation formation = Of(Place(0, 1), Place(0, 2));
        formation.leader.onDeath = rule;
        formation.leader.fromPositions = fromPositions;
        formation.leader.ignoreRequirements = false;
        Start(leader, formation);
        Log.Clear();

        leader.Status.DeathState = CombatantDeathState.Dying;

        Assert.Equal(after, Pack.InFormation ? Formation.Leader!.GetName() + " " + Holders() : "ended");
        Assert.Equal(broken.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => name + " break"), Effects());
    }

    [Fact]
    public void RemovalEndsAKeptLeadersFormationAndRefillsAMembersPlace()
    {
        FormationMember leader = Member("L", 1, 0);
        FormationMember b = Member("B", 3, 0);
        Member("C", 3, 1);
        Start(leader, Of(Place(0, 1)));

        Pack.LeaveBattle(b, false);
        Assert.Equal("0:C", Holders());
        Pack.LeaveBattle(leader, false);
        Assert.False(Pack.InFormation);
    }

    [Theory]
    [InlineData(false, "0:B")]
    [InlineData(true, "0:C")]
    public void AMemberDyingKeepsItsPlaceUnlessThePlaceIsFreedOnDeath(bool freeOnDeath, string holders)
    {
        FormationMember leader = Member("L", 1, 0);
        FormationMember b = Member("B", 3, 0);
        Member("C", 3, 1);
        BattleGridFormationPosition place = Place(0, 1);
        place.freeOnDeath = freeOnDeath;
        Start(leader, Of(place));

        b.Status.DeathState = CombatantDeathState.Dying;

        Assert.Equal(holders, Holders());
    }

    // A member on its place passes; a free place passes only when free places count; with a distance a member
    // farther from its place than that passes too.
    [Theory]
    [InlineData(true, -1, "free", true)]
    [InlineData(false, -1, "free", false)]
    [InlineData(false, -1, "on", true)]
    [InlineData(false, 2, "3 away", true)]
    [InlineData(false, 2, "1 away", false)]
    [InlineData(false, -1, "3 away", false)]
    public void PositionsAreFilledByMembersOnThemOrFarAway(bool onlyFilled, int distance, string member, bool filled)
    {
        FormationMember leader = Member("L", 1, 0);
        if (member != "free")
        {
            Member("B", member == "on" ? 1 : member == "1 away" ? 2 : 1, member == "3 away" ? 4 : 1);
        }
        Start(leader, Of(Place(0, 1)));

        Assert.Equal(filled, Formation.PositionsFilled(onlyFilled, false, distance));
    }

    [Fact]
    public void ThePlacesFollowTheLeadingMoverAndTurnWithIt()
    {
        FormationMember leader = Member("L", 1, 0);
        Member("B", 1, 1);
        leader.GameObject = new Engine.Objects.GameObject("L");
        BattleGridFormation formation = Of(Place(0, 1));
        Start(leader, formation);
        Log.Clear();

        leader.Grid.Cell = Cell(2, 0);
        Assert.Equal(new CubeCoord(2, 1, 0), Formation.Positions[0].coord);
        // Finished before; now B stands where its place was.
        Assert.Equal(["L unfinished", "B unfinished"], Effects());
        // Turned one step to the right, the place on the right lies behind.
        leader.GameObject.transform.eulerAngles = new Engine.Mathematics.Vector3(0, 90, 0);
        Formation.UpdatePositionCoords();
        Assert.Equal(new CubeCoord(3, 0, 0), Formation.Positions[0].coord);
        Assert.Equal(Cell(3, 0), Formation.GetMoveToPositionCell(Pack.GetBattle()[1]));
        Assert.Null(Formation.GetMoveToPositionCell(leader));
    }
}
