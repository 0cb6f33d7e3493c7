/*
 * Checks which way the battle turns combatants and which helper objects it hands out as the
 * centres of a group, of the fighters and of the arena. At gives a combatant a body at a chosen
 * place, the test asks Battle for looks or centres, and AssertFacing or a plain position
 * comparison judges the outcome. A hero who never goes through At has no body here and plays the
 * member that a centre has to skip. Start must run before the rest of a test, because Hero and
 * Battle read the running game.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Tests.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.BattleManager;

public sealed class BattleLookTests : BattleProject
{
    /// <summary>
    /// Returns the combatant it was given, typed as it came in, so a TurnCombatant still offers its
    /// TurnActions after the call. The new body is not rotated, so it looks along (0, 0, 1) until
    /// the battle turns it.
    /// </summary>
    private static T At<T>(T combatant, Vector3 position)
        where T : Combatant
    {
        var body = new GameObject(combatant.GetName());
        body.transform.position = position;
        combatant.GameObject = body;
        return combatant;
    }

    /// <summary>
    /// Compares unit vectors with a small tolerance, since normalising and rotating both round. The
    /// point must differ from the combatant's position, or the expected direction would be the zero
    /// vector, and its height counts: a level look needs the combatant's own y.
    /// </summary>
    private static void AssertFacing(Combatant combatant, Vector3 point)
    {
        Vector3 expected = (point - combatant.GameObject!.transform.position).normalized;
        Vector3 forward = combatant.GameObject.transform.forward;
        Assert.True(Vector3.Distance(expected, forward) < 0.001f, combatant.GetName() + " faces " + forward + ", not " + expected);
    }

    [Fact]
    public void BothSidesFaceTheOtherSidesCentreAtTheirOwnHeight()
    {
        Start();
        ArenaCombatant aria = At(Hero(), new Vector3(0, 1, 0));
        ArenaCombatant bren = At(Hero("Bren"), new Vector3(2, 0, 2));
        ArenaCombatant imp = At(Enemy("Imp", new Group(1)), new Vector3(10, 3, 5));
        Battle.Join([aria, bren, imp]);

        Battle.SetLooks(null);

        // The imp is alone on its side, so the heroes look at (10, 3, 5) with y replaced by their
        // own height: 1 for Aria, 0 for Bren.
        AssertFacing(aria, new Vector3(10, 1, 5));
        AssertFacing(bren, new Vector3(10, 0, 5));
        // The heroes' mean is (1, 0.5, 1), and the imp's height of 3 takes the place of the 0.5,
        // so its look stays level.
        AssertFacing(imp, new Vector3(1, 3, 1));
    }

    [Fact]
    public void ACombatantInAnActionTurnsOnlyWhenItIsTheUser()
    {
        Start();
        // Built by hand because Hero returns an ArenaCombatant, while this test needs the action
        // state of a TurnCombatant; that is also why it has to join the group itself.
        TurnCombatant bren = At(new TurnCombatant(0, Log, Halvex.Game.ActiveGroup, "Bren"), new Vector3(0, 0, 0));
        Halvex.Game.ActiveGroup.Join(bren, false, false);
        bren.TurnActions.State = CombatantActionState.InAction;
        ArenaCombatant imp = At(Enemy("Imp", new Group(1)), new Vector3(10, 0, 0));
        Battle.Join([bren, imp]);

        Battle.SetLooks(null);
        // The imp stands along x, so a turn towards it would show; still looking along z proves
        // that Bren was left alone while in action.
        Assert.Equal(Vector3.forward, bren.GameObject!.transform.forward);
        Battle.SetLooks(bren);

        AssertFacing(bren, new Vector3(10, 0, 0));
    }

    /// <summary>
    /// With diagonals a square grid has a direction each 45 degrees: 30 is 15 away from 45 but 30
    /// away from 0, so it snaps to 45, and -30 snaps to -45, which eulerAngles reports as 315.
    /// Without diagonals the steps are 90 degrees, so 30 falls back to 0 and 100 to 90.
    /// </summary>
    [Theory]
    [InlineData(30, true, 45)]
    [InlineData(10, true, 0)]
    [InlineData(-30, true, 315)]
    [InlineData(30, false, 0)]
    [InlineData(100, false, 90)]
    public void OnAGridTheFacingSnapsToTheNearestGridDirection(float angle, bool diagonal, float snapped)
    {
        Start(system: system => system.Set("gridSettings", TestGrid.BattleSystem(BattleGridType.Square, diagonal).Item2.GetFile("gridSettings")!));
        ArenaCombatant aria = At(Hero(), Vector3.zero);
        Battle.Grid = TestGrid.Build(1, 1);

        // Turning a point five units ahead by the angle puts the target at exactly that bearing,
        // as Aria stands at the origin.
        Battle.UserLookAt(aria, Quaternion.Euler(0, angle, 0) * new Vector3(0, 0, 5));

        Assert.Equal(snapped, aria.GameObject!.transform.eulerAngles.y, 0.01f);
    }

    [Fact]
    public void TheGroupCentreIsOneObjectMovedToEachCentreAskedFor()
    {
        Start();
        ArenaCombatant aria = At(Hero(), new Vector3(0, 0, 0));
        ArenaCombatant bren = At(Hero("Bren"), new Vector3(4, 2, 0));
        ArenaCombatant ghost = Hero("Ghost");
        var parent = new GameObject("Arena parent");
        var arena = new GameObject("Arena");
        arena.transform.SetParent(parent.transform);
        Battle.SetBattleArena(new RecordingArena(Log) { GameObject = arena });

        // With no body in the list there is nothing to average: the object form answers null, the
        // position form the zero vector.
        Assert.Null(Battle.GetGroupCenter([ghost]));
        Assert.Equal(Vector3.zero, Battle.GetGroupCenterPosition([ghost]));
        GameObject first = Battle.GetGroupCenter([aria, bren, ghost])!;
        // The mean of (0, 0, 0) and (4, 2, 0). The ghost is left out of the divisor too, or x
        // would be 4 / 3.
        Assert.Equal(new Vector3(2, 1, 0), first.transform.position);
        GameObject second = Battle.GetGroupCenter([bren])!;
        // Has no centre to give and must leave the shared object where the call before put it,
        // which the position check below relies on.
        Battle.GetGroupCenter([ghost]);

        Assert.Same(first, second);
        Assert.Equal(("_tmp", new Vector3(4, 2, 0)), (second.name, second.transform.position));
        // The centre hangs under the arena's parent, beside the arena and not below it, which is
        // why the arena got a parent above.
        Assert.Same(parent.transform, second.transform.parent);
    }

    [Fact]
    public void TheBaseCentreTakesBattleSpotsWhereThereAreAny()
    {
        Start();
        ArenaCombatant aria = At(Hero(), new Vector3(0, 0, 0));
        ArenaCombatant bren = At(Hero("Bren"), new Vector3(9, 9, 9));
        var spot = new GameObject("Spot");
        spot.transform.position = new Vector3(4, 0, 2);
        // The spot replaces Bren's own position of (9, 9, 9), so the mean of (0, 0, 0) and (4, 0,
        // 2) is (2, 0, 1); the ghost has neither and is skipped.
        bren.Object.BattleSpot = spot;

        Assert.Equal(new Vector3(2, 0, 1), Battle.GetGroupBaseCenter([aria, bren, Hero("Ghost")])!.transform.position);
    }

    [Fact]
    public void TheCombatantCentreCountsTheLivingInBattleAndStandsInForAMissingArena()
    {
        Start();
        ArenaCombatant aria = At(Hero(), new Vector3(0, 0, 0));
        ArenaCombatant imp = At(Enemy("Imp", new Group(1)), new Vector3(4, 0, 4));
        ArenaCombatant dead = At(Enemy("Dead imp", new Group(1)), new Vector3(100, 0, 0));
        // Has a body but never joins the battle. It and the dead imp stand far out, so counting
        // either would move the centre well away from (2, 0, 2).
        At(Enemy("Bystander", new Group(1)), new Vector3(-100, 0, 0));
        Battle.Join([aria, imp, dead]);
        dead.Status.Death();

        GameObject center = Battle.GetArenaCenter();

        // While no arena is set, the arena's centre is the very object that serves as the
        // combatants' centre; once one is set, its own object is returned instead.
        Assert.Same(Battle.GetCombatantCenter(), center);
        Assert.Equal(new Vector3(2, 0, 2), center.transform.position);
        var arena = new GameObject("Arena");
        Battle.SetBattleArena(new RecordingArena(Log) { GameObject = arena });
        Assert.Same(arena, Battle.GetArenaCenter());
    }

    [Fact]
    public void ClearingTheObjectsDestroysTheCentresAndTheyAreMadeAnew()
    {
        Start();
        ArenaCombatant aria = At(Hero(), Vector3.zero);
        GameObject group = Battle.GetGroupCenter([aria])!;
        GameObject combatants = Battle.GetCombatantCenter();

        Battle.ClearObjectsAndAnimations();
        // Lets a frame pass so that the destruction has taken effect before the objects are
        // checked.
        Frames(1);

        Assert.True(EngineObject.IsMissing(group));
        Assert.True(EngineObject.IsMissing(combatants));
        Assert.NotSame(group, Battle.GetGroupCenter([aria]));
    }

    [Fact]
    public void CentresDestroyedWithTheSceneAreMadeAnew()
    {
        Start();
        ArenaCombatant aria = At(Hero(), new Vector3(1, 0, 0));
        GameObject group = Battle.GetGroupCenter([aria])!;
        GameObject combatants = Battle.GetCombatantCenter();
        // Destroys the objects behind the battle's back, unlike ClearObjectsAndAnimations, so the
        // next request has to notice that they are gone and build new ones.
        EngineWrapper.Destroy(group);
        EngineWrapper.Destroy(combatants);
        Frames(1);

        GameObject newGroup = Battle.GetGroupCenter([aria])!;

        Assert.False(EngineObject.IsMissing(newGroup));
        Assert.Equal(new Vector3(1, 0, 0), newGroup.transform.position);
        Assert.False(EngineObject.IsMissing(Battle.GetCombatantCenter()));
    }
}
