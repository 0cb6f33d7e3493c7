/*
 * Checks the event steps that fill, count, empty and rename item boxes, mark items and battles of
 * a scene as done, compare the active scene's name and store positions to return to. The steps
 * change state held by the scene handler, and the tests read it back either through a checking
 * step or directly from the handler. Because that state outlasts a single Run, later steps in a
 * test build on what earlier ones stored, and their order matters.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.GameData;

// Item boxes, scene marks and scene positions the scene handler keeps; Potion is item 0, Ether item 1.
public sealed class SceneDataStepTests : GameDataStepProject
{
    private static SceneHandler Scenes => Halvex.Game.Scene;

    private static ItemGain Gain(int id, int quantity = 1) => new() { id = id, quantity = quantity };

    /// <summary>
    /// The stack flag decides whether a gain may join an entry already in the box or becomes an
    /// entry of its own.
    /// </summary>
    private static AddToItemBoxStep Add(string box, bool stack, params ItemGain[] gains) =>
        new() { name = new StringValue(box), useAddType = stack, item = gains };

    /// <summary>
    /// Compares the number of entries in a box, not the quantity of items. Leaving out the second
    /// bound passes null on to the step, which the range case below uses.
    /// </summary>
    private bool Count(string box, VariableValueCheck check, float value, float? second = null) => Holds(null, new CheckItemBoxStep
    {
        name = new StringValue(box),
        check = check,
        checkValue = new EventFloat(value),
        checkValue2 = second is { } bound ? new EventFloat(bound) : null,
    });

    [Fact]
    public void ABoxIsMadeOnItsFirstFillStacksByAddTypeAndCountsItsEntries()
    {
        // Addressing all boxes while none exist creates none, and a box that was never made counts
        // as 0 instead of failing.
        Run(null, new AddToItemBoxStep { all = true, item = [Gain(0)] });
        Assert.Empty(Scenes.ItemBoxIDs);
        Assert.True(Count("chest", VariableValueCheck.IsEqual, 0));

        // The first step makes two entries, two Potions and an Ether. The stacked Potion joins the
        // first entry, and the gain with chance 0 adds nothing, so the count stays 2.
        Run(null, Add("chest", false, Gain(0, 2), Gain(1)), Add("chest", true, Gain(0)), Add("chest", false, new ItemGain { id = 1, chance = 0 }));
        Assert.True(Count("chest", VariableValueCheck.IsEqual, 2));
        Assert.True(Count("chest", VariableValueCheck.RangeInclusive, 1, 2));
        // Without its second bound the range runs from 1 to 0, which no count can meet.
        Assert.False(Count("chest", VariableValueCheck.RangeInclusive, 1));

        // Without stacking, another Potion becomes a third entry even though the box already holds
        // Potions.
        Run(null, Add("chest", false, Gain(0)));
        Assert.True(Count("chest", VariableValueCheck.IsEqual, 3));
        Assert.True(Count("other", VariableValueCheck.IsLess, 1));
    }

    [Fact]
    public void AllBoxesGetTheGainsAndRemovingKeepsAnEmptyBoxOrForgetsItSoItIsFilledAgain()
    {
        // The last step reaches both existing boxes. The crate already has an Ether, yet the
        // second one is counted separately, so each box ends with two entries.
        Run(null, Add("chest", false, Gain(0)), Add("crate", false, Gain(1)), new AddToItemBoxStep { all = true, item = [Gain(1)] });
        Assert.True(Count("chest", VariableValueCheck.IsEqual, 2));
        Assert.True(Count("crate", VariableValueCheck.IsEqual, 2));

        // Emptying keeps the chest known with no entries. Naming a box that does not exist is
        // harmless and must not create it, which the list of IDs confirms further down.
        Run(null, new RemoveItemBoxDataStep { name = new StringValue("chest"), empty = true }, new RemoveItemBoxDataStep { name = new StringValue("nowhere") });
        Assert.True(Scenes.GetItemBox("chest", out List<IShortcut> kept));
        Assert.Empty(kept);

        // Without the empty flag the box itself is forgotten, so looking it up fails instead of
        // giving an empty list.
        Run(null, new RemoveItemBoxDataStep { name = new StringValue("crate") });
        Assert.False(Scenes.GetItemBox("crate", out _));
        Assert.Equal(["chest"], Scenes.ItemBoxIDs);

        Run(null, new RemoveItemBoxDataStep { all = true });
        Assert.Empty(Scenes.ItemBoxIDs);
    }

    [Fact]
    public void TheBoxIDChangesOnBoxCollectorsOnly()
    {
        // One collector of each kind goes through a single step. The second keeps its default
        // collection type, which is not the box type, so its ID must stay as it is.
        var box = new GameObject("box");
        box.AddComponent<ItemCollector>().collectionType = CollectionType.Box;
        var single = new GameObject("single");
        single.AddComponent<ItemCollector>().boxID = "old";
        var random = new GameObject("random");
        ItemCollector randomCollector = random.AddComponent<ItemCollector>();
        (randomCollector.collectionType, randomCollector.boxID) = (CollectionType.Random, "old");
        Run(new List<GameObject> { box, single, random },
            new ChangeItemBoxIDStep { boxID = new StringValue("vault"), onObject = Chosen() });

        // The step leaves by its normal exit although two of the three objects were skipped.
        Assert.Equal(["passed"], Exits);
        Assert.Equal(["vault", "old", "old"], new[] { box, single, random }.Select(o => o.GetComponent<ItemCollector>()!.boxID));
    }

    [Fact]
    public void SceneMarksAreSetAndRemovedInOrderAndTestedPerSceneName()
    {
        // The entries are applied from top to bottom: battle 5 is marked and then unmarked. Were
        // the removal applied first, 5 would remain marked. The first entry sets no type and
        // counts as a collected item.
        Run(null, new ChangeSceneIDStep
        {
            name = new StringValue("Cave"),
            sceneID =
            [
                new EventSceneIDChange { sceneID = new EventInteger(3) },
                new EventSceneIDChange { type = SceneIDChangeType.Battle, sceneID = new EventInteger(4) },
                new EventSceneIDChange { type = SceneIDChangeType.Battle, sceneID = new EventInteger(5) },
                new EventSceneIDChange { type = SceneIDChangeType.Battle, remove = true, sceneID = new EventInteger(5) },
            ],
        });

        Assert.True(Holds(null, new IsItemCollectedStep { name = new StringValue("Cave"), sceneID = new EventInteger(3) }));
        Assert.False(Holds(null, new IsItemCollectedStep { name = new StringValue("cave"), sceneID = new EventInteger(3) }));
        Assert.True(Holds(null, new IsBattleFinishedStep { name = new StringValue("Cave"), sceneID = new EventInteger(4) }));
        Assert.False(Holds(null, new IsBattleFinishedStep { name = new StringValue("Cave"), sceneID = new EventInteger(5) }));
        // Mark 4 belongs to "Cave", so asking without that name does not find it.
        Assert.False(Holds(null, new IsBattleFinishedStep { sceneID = new EventInteger(4) }));
        Assert.Equal(("Finished", "Not Finished", "Collected"),
            (new IsBattleFinishedStep().GetNextName(0), new IsBattleFinishedStep().GetNextName(1), new IsItemCollectedStep().GetNextName(0)));

        // Only battle marks are dropped; item mark 3 of the same scene has to remain.
        Run(null, new RemoveSceneDataStep { name = new StringValue("Cave"), battles = true });
        Assert.False(Scenes.IsBattleFinished("Cave", 4));
        Assert.True(Scenes.IsItemCollected("Cave", 3));
    }

    [Fact]
    public void TheSceneCheckComparesTheActiveSceneNameLetterCaseIncluded()
    {
        // The name is read at run time so the test suits whichever scene is active. It must
        // contain a lower-case letter, or its upper-case form would be equal and the second check
        // would fail.
        string active = SceneManager.GetActiveScene().name;

        Assert.True(Holds(null, new CheckSceneStep { name = new StringValue(active) }));
        Assert.False(Holds(null, new CheckSceneStep { name = new StringValue(active.ToUpperInvariant()) }));
        Assert.False(Holds(null, new CheckSceneStep { name = new StringValue(active + " ") }));
    }

    [Fact]
    public void AScenePositionComesFromTheObjectsAverageOrTheGivenPlaceAndIsRemovedAgain()
    {
        // The positions (2, 0, 0) and (4, 0, 6) average to (3, 0, 3), and the turns of 40 and 80
        // degrees average to 60.
        var a = new GameObject("a");
        a.transform.SetPositionAndRotation(new Vector3(2, 0, 0), Quaternion.Euler(0, 40, 0));
        var b = new GameObject("b");
        b.transform.SetPositionAndRotation(new Vector3(4, 0, 6), Quaternion.Euler(0, 80, 0));
        string active = SceneManager.GetActiveScene().name;

        // The first step stores the average for the active scene; the second switches off both
        // defaults and stores a given place under another scene's name.
        Run(new List<GameObject> { a, b }, new SetScenePositionStep { onObject = Chosen(), loadAsync = true },
            new SetScenePositionStep { curScene = false, name = new StringValue("Cave"), curPos = false, pos = new EventVector3(1, 2, 3), yRot = 15 });

        SceneTarget here = Scenes.GetScenePosition(active)!;
        Assert.Equal((SceneTargetType.Position, -1, true, active), (here.type, here.spawnID, here.loadAsync, here.sceneName));
        Assert.Equal(new Vector3(3, 0, 3), here.position);
        // Compared to three decimals because the angle has passed through quaternions and may not
        // come back exact.
        Assert.Equal(60, here.yRot, 3);
        SceneTarget cave = Scenes.GetScenePosition("Cave")!;
        Assert.Equal((new Vector3(1, 2, 3), 15f), (cave.position, cave.yRot));

        // The second step is given no objects, so it has no average to store and must leave the
        // earlier target alone, which the same-instance check proves.
        Run(null, new SetScenePositionStep { curScene = false, name = new StringValue("Cave"), clear = true },
            new SetScenePositionStep { onObject = Chosen() });
        Assert.Null(Scenes.GetScenePosition("Cave"));
        Assert.Same(here, Scenes.GetScenePosition(active));

        // No scene name is given: with the all flag, stored positions go whichever scene they
        // belong to.
        Run(null, new RemoveSceneDataStep { all = true, position = true });
        Assert.Null(Scenes.GetScenePosition(active));
    }
}
