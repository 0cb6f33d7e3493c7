/*
 * Checks how battle event steps put combatants into a battle and take them out again, both as
 * scene objects and as group members. A test begins the battle, arranges spots or grid cells, and
 * hands steps to Play, which runs them in an action of Aria's; the assertions then read the
 * combatants, cells and groups. Spots, grids and extra fighters must be in place before Play,
 * because the steps run during that call. Destroyed objects are checked only after a frame has
 * run.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Grid;
using HalvexFramework.Tests.BattleManager.Actions;
using HalvexFramework.Tests.Grid;

namespace HalvexFramework.Tests.Events.BattleSteps;

// The participant steps: spawning at spots and cells, placing, destroying, joining onto a cell, leaving, temporary members.
public sealed class BattleParticipantStepTests : BattleStepProject
{
    // The definitions get models, so that spawning makes objects.
    private void BeginWithModels()
    {
        // Begin has to come first, since it sets up the project whose combatant definitions 0 and
        // 1 get their prefabs here.
        Begin();
        Halvex.Combatants!.Get(0)!.prefab = new GameObject("Hero model");
        Halvex.Combatants.Get(1)!.prefab = new GameObject("Imp model");
    }

    /// <summary>
    /// Makes a spot at (x, 0, 3) turned by yRotation about the y axis and assigns it as the
    /// combatant's battle spot, replacing an earlier one. A test that needs another position moves
    /// the returned object.
    /// </summary>
    private static GameObject Spot(Combatant combatant, float x, float yRotation)
    {
        var spot = new GameObject(combatant.GetName() + " Spot") { transform = { position = new Vector3(x, 0, 3) } };
        spot.transform.eulerAngles = new Vector3(0, yRotation, 0);
        combatant.Object.BattleSpot = spot;
        return spot;
    }

    [Fact]
    public void SpawningTwiceSpawnsEachCombatantOnceAtItsSpot()
    {
        BeginWithModels();
        Aria.GameObject = null;
        Imp.GameObject = null;
        Spot(Aria, 1, 45);
        Spot(Imp, 4, 0);

        Play(new SpawnCombatantsStep { all = false, id = 0 });
        GameObject first = Aria.GameObject!;
        // Id 0 is spawned again on purpose: the object kept in first must survive, while Imp,
        // still without an object, gets one at its own spot.
        Play(new SpawnCombatantsStep { all = false, id = 0 }, new SpawnCombatantsStep { all = false, id = 1 });

        Assert.Same(first, Aria.GameObject);
        Assert.Equal(new Vector3(1, 0, 3), first.transform.position);
        Assert.Equal(45, first.transform.eulerAngles.y, 3);
        Assert.Equal(new Vector3(4, 0, 3), Imp.GameObject!.transform.position);
    }

    [Fact]
    public void OnAGridTheNearestFreeCellTakesTheCombatantAndItsSpawnRotationWinsEvenWithoutTheSpotsRotation()
    {
        BeginWithModels();
        // With the spot's y rotation switched off, its 90 degrees must not reach Aria; the 270 set
        // on the cell below is applied all the same.
        Halvex.BattleSpots!.useYRotation = false;
        BattleGridComponent grid = TestGrid.Build(2, 3);
        Battle.Grid = grid;
        BattleGridCellComponent near = grid.GetCell(0, 1)!;
        near.setSpawnRotation = true;
        near.spawnRotation = 270;
        // Imp occupies cell (0, 0), so the search from x = 0.2 has to pass it over and settle on
        // (0, 1).
        grid.GetCell(0, 0)!.SetCombatant(Imp, false);
        Aria.GameObject = null;
        GameObject spot = Spot(Aria, 0.2f, 90);
        // Spot places its object at z = 3, so it is moved to z = 0, beside the cells the test is
        // about.
        spot.transform.position = new Vector3(0.2f, 0, 0);

        Play(new SpawnCombatantsStep { all = false, id = 0 });

        Assert.Same(Aria, near.Combatant);
        Assert.Equal(near.transform.position, Aria.GameObject!.transform.position);
        Assert.Equal(270, Aria.GameObject.transform.eulerAngles.y, 3);
    }

    [Fact]
    public void PlacingMovesObjectsToTheirSpotsAndDestroyingKeepsTheLeaderUnlessThePlayerIsAsked()
    {
        Begin();
        Spot(Aria, 2, 30);
        Spot(Imp, 5, 60);

        Play(new PlaceAtSpotsStep());
        Assert.Equal((new Vector3(2, 0, 3), new Vector3(5, 0, 3)), (Aria.GameObject!.transform.position, Imp.GameObject!.transform.position));
        Assert.Equal(60, Imp.GameObject.transform.eulerAngles.y, 3);

        // Actor 3 takes in the party with its leader Aria. Without the player switch her object
        // survives the step; the second run differs only in player = true, and then it goes.
        Play(new DestroyCombatantsStep { all = false, usedObject = new EventObjectSetting { type = StepObjectType.Actor, aID = 3 } });
        Frames(1);
        Assert.NotNull(Aria.GameObject);
        Play(new DestroyCombatantsStep { all = false, player = true, usedObject = new EventObjectSetting { type = StepObjectType.Actor, aID = 3 } });
        Frames(1);
        Assert.Null(Aria.GameObject);
    }

    [Fact]
    public void AJoinerTakesTheCellTheActionsRayHitAndWithoutAGroupNobodyJoins()
    {
        Begin();
        BattleGridComponent grid = TestGrid.Build(2, 2);
        Battle.Grid = grid;
        BattleGridCellComponent cell = grid.GetCell(1, 1)!;
        int party = Aria.Group.Size;
        var join = new JoinBattleStep { usedObject = User, member = new CombatantInit { id = 0 }, markTemporary = true };
        var battleEvent = new BattleEvent { startIndex = 0, step = [join], autoDamageDealers = false };
        TestAction action = Act("summon", Aria, HalvexFramework.Battles.ActionType.Ability, battleEvent);
        // The ray's object must be set before the action is performed, because the join step reads
        // it while the action's event runs.
        action.rayObject = cell.gameObject;

        action.PerformAction();

        // Aria is ruled out by reference, so exactly one other temporary member may exist: the one
        // the step made.
        Combatant joined = Assert.Single(Aria.Group.GetGroup(), c => c != Aria && c.IsTemporary);
        Assert.Same(joined, cell.Combatant);
        Assert.Equal(party + 1, Aria.Group.Size);
        // Selected data without a key yields no combatant and so no group to join, which leaves
        // the size at party + 1.
        Play(new JoinBattleStep { usedObject = new EventObjectSetting { type = StepObjectType.SelectedData } });
        Assert.Equal(party + 1, Aria.Group.Size);
    }

    [Fact]
    public void TemporaryMembersLeaveTheirGroupOnceAndLeavingABattleCanTakeTheGroupToo()
    {
        Begin();
        Fighter cato = Fighter("Cato", Enemies, 3);
        Fighter dana = Fighter("Dana", Enemies, 4);
        Battle.Join(cato);
        Play([Imp, cato], new MarkAsTemporaryStep { usedObject = Targets });
        Assert.True(Imp.IsTemporary && cato.IsTemporary && !dana.IsTemporary);

        // All three are handed over, yet only the two marked ones leave. With destroy off, Imp
        // loses its group but keeps its object.
        Play([Imp, cato, dana], new RemoveTemporaryStep { usedObject = Targets, destroy = false });

        Assert.Equal([dana], Enemies.GetGroup());
        Assert.NotSame(Enemies, Imp.Group);
        Assert.NotNull(Imp.GameObject);

        // Dana was only in the group so far; she has to be in the battle before she can leave it.
        Battle.Join(dana);
        Play([dana], new LeaveBattleStep { usedObject = Targets, removeFromGroup = true });
        Frames(1);
        Assert.Empty(Enemies.GetGroup());
        Assert.Null(dana.GameObject);
    }

    [Fact]
    public void OlderDataNamesTheCombatantsByAnActorIndex()
    {
        // Builds data in the older form, with a bare "id" of 2 and no object setting. Loading must
        // turn it into an actor setting with index 2.
        var data = new DataObject();
        data.Set("id", 2);
        var place = new PlaceAtSpotsStep();

        place.SetData(data);

        Assert.Equal((StepObjectType.Actor, 2), (place.usedObject.type, place.usedObject.aID));
    }
}
