/*
 * Loads the sample project and compares the parsed settings and data entries with the values its
 * data files should give. Entries are fetched by index, so reordering the sample's data breaks
 * these tests as surely as changing a value.
 */
using HalvexFramework.Behaviours;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Collectors;

/// <summary>The sample's chest dialog, scene objects, areas and Aria's sword viewer as its data files give them.</summary>
public sealed class SampleSceneThingsTests : HeadlessFixture
{
    /// <summary>
    /// Puts the sample in place of the small item project. No game is started, since the tests read
    /// loaded data alone.
    /// </summary>
    public SampleSceneThingsTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheChestDialogListsItsEntriesOnOneLineWithTakeAllFirstAndExitLast()
    {
        ItemBoxChoice box = Halvex.InventorySettings!.itemBoxCollection;
        // Comparing one tuple checks the five switches together, and a failure prints them side by
        // side.
        Assert.Equal((true, true, true, false, true), (box.showTakeAll, box.takeAllFirst, box.showExit, box.lineSeparation, box.useItemButtons));
        // Buttons hold a list of contents, and index 0 reads the first.
        Assert.Equal(("Take All", "Exit"), (box.takeAllButton!.button[0].GetName(), box.exitButton!.button[0].GetName()));
        Assert.Equal(["The %n holds: %items"], box.message);
        Assert.Equal(["The %n is empty."], box.messageEmpty);
        Assert.Equal("The crystal glows softly.", Halvex.SaveGameMenu!.savePoint.message[0]);
    }

    [Fact]
    public void TheSceneObjectsAreasAndTheBronzeSwordsViewerLoad()
    {
        Assert.Equal(("Chest", "Save Crystal"), (Halvex.SceneObjects!.Get(0)!.GetName(), Halvex.SceneObjects.Get(1)!.GetName()));
        // The Villager's own pointer is the action image, its tip at the image's middle.
        HalvexFramework.Game.SceneObject villager = Halvex.SceneObjects.Get(2)!;
        Assert.Equal(("Villager", "Person"), (villager.GetName(), villager.GetTypeContent()!.GetName()));
        Assert.Equal(("cursor_action", new Engine.Mathematics.Vector2(12, 12)), (villager.Cursor!.texture!.name, villager.Cursor.hotSpot));
        Assert.Equal(("Village", "Field"), (Halvex.Areas!.Get(0)!.GetName(), Halvex.Areas.Get(1)!.GetName()));
        // The sword's viewer prefab and the hero's "Hand" are checked together, as the model and
        // the place for it come from different entries.
        Weapon sword = Halvex.Weapons!.Get(0)!;
        Assert.Equal(("Bronze Sword", "BronzeSword"), (sword.GetName(), sword.viewerPrefab!.name));
        EquipmentViewer hand = Halvex.Combatants!.Get(0)!.prefab!.GetComponentInChildren<EquipmentViewer>(true)!;
        Assert.Equal(("Hand", 0), (hand.gameObject.name, hand.partID));
    }
}
