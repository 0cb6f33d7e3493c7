/*
 * Plays one visit to the Storage box from end to end: walk up, open the screen, take the Ether,
 * leave a Potion, then change scenes, save and load. The helpers read the live game state through
 * Halvex at each call, so they stay valid after a scene or a save has replaced the objects.
 * OpenStorage must run first, as the two item boxes are driven by keys and need the open screen.
 * Contents are checked both in the shown lists and in the scene's stored box "villageStorage".
 */
using Engine.InputSystem;
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework;
using HalvexFramework.Behaviours;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests;

// The village's Storage box, south-east of the spawn point, run headless through the game's tick with scripted keys.
[Collection(EngineStateCollection.Name)]
public sealed class StorageSceneTests
{
    /// <summary>
    /// Item ids, used as the first argument of ItemShortcut.
    /// </summary>
    private const int Potion = 0, Ether = 1;

    private static GameObject Aria() => Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;

    private static Inventory Bag => Halvex.Game.ActiveGroup.Leader!.Inventory;

    private static MenuScreen Storage => Halvex.MenuScreens!.data.Single(s => s.name == "Storage");

    private static InventoryExchangeMenuPart Part => Storage.ExchangePart!;

    /// <summary>
    /// The entries' texts joined by spaces; a side without choices gives an empty string, as an
    /// emptied box does.
    /// </summary>
    private static string Listed(HalvexFramework.Menu.Parts.InventoryExchangeItemBox side) =>
        string.Join(" ", side.Choices?.Select(c => c.Content.text) ?? []);

    /// <summary>
    /// A box the scene has no record of counts as empty.
    /// </summary>
    private static List<IShortcut> Kept() =>
        Halvex.Game.Scene.GetItemBox("villageStorage", out List<IShortcut> kept) ? kept : [];

    /// <summary>
    /// A notification whose content is no dialogue stays in the list as null.
    /// </summary>
    private static string?[] Notices() =>
        [.. Halvex.GUI.GetNotifications(NotificationKeys.Inventory).Select(b => (b.Content as DialogueContent)?.Text)];

    /// <summary>
    /// True once the object is among the interactions Aria's controller holds, which is what ends
    /// the walk south.
    /// </summary>
    private static bool Listed(string name) =>
        Aria().GetComponentInChildren<InteractionController>()!.list.Any(i => i.gameObject.name == name);

    /// <summary>East along the spawn row, then south to the box; Enter opens it.</summary>
    internal static void OpenStorage(HeadlessFixture fixture)
    {
        // East must come before south, and each walk ends on a condition instead of a frame count.
        // The 20 frames after it let her come to rest before the next key.
        HoldUntil(fixture, KeyCode.RightArrow, () => Aria().transform.position.x >= -1.8f, "Aria walks east");
        fixture.Frames(20);
        HoldUntil(fixture, KeyCode.DownArrow, () => Listed("Storage"), "Aria walks south to the Storage box");
        fixture.Frames(20);
        Key(fixture, KeyCode.Return);
        // The status alone is not enough: both item boxes must be active too before keys are sent
        // to them.
        Until(fixture, () => Storage.Status == MenuStatus.Opened && GUIBox.IsActive(Part.itemBox.Box) && GUIBox.IsActive(Part.itemBox2.Box),
            "the Storage screen opens");
        fixture.Frames(30);
    }

    [Fact]
    public void AriaTakesTheEtherLeavesAPotionAndTheBoxKeepsItAcrossTheFieldAndASaveAndLoad()
    {
        using HeadlessFixture fixture = OpenVillage();
        Bag.Add(new ItemShortcut(Potion, 2), false, false, false);
        // Counted after the two Potions are added, so the checks below compare with what the party
        // holds now, whatever it started with.
        int potions = Bag.GetCount(new ItemShortcut(Potion, 1)), ethers = Bag.GetCount(new ItemShortcut(Ether, 1));
        Assert.Equal(["Ether"], Kept().Select(e => e.GetName()));

        OpenStorage(fixture);
        Assert.Equal("Ether", Listed(Part.itemBox2));
        Assert.True(Part.itemBox.Box!.Focused);
        Assert.Contains("Potion", Listed(Part.itemBox));

        // Tab: the box side; Enter moves its one Ether to the party.
        Key(fixture, KeyCode.Tab);
        Assert.True(Part.itemBox2.Box!.Focused);
        Key(fixture, KeyCode.Return);
        Assert.Equal(ethers + 1, Bag.GetCount(new ItemShortcut(Ether, 1)));
        Assert.Equal(string.Empty, Listed(Part.itemBox2));
        Assert.Equal("Nothing is stored. Tab: the party.", ((DialogueContent)Part.itemBox2.Box!.Content!).Text);
        Assert.Contains("Ether (1) added", Notices());

        // Back to the party side: one Potion into the box.
        Key(fixture, KeyCode.Tab);
        // The type is checked along with the id, since an entry of another kind could carry the
        // same number.
        int at = Part.itemBox.Items.ToList().FindIndex(e => e.ID == Potion && e is ItemShortcut);
        // Steps down from the selected entry: from 0 to a Potion at 2 takes two presses. It only
        // goes down, and a Potion not found (-1) presses nothing.
        for (int i = Part.itemBox.SelectedIndex; i < at; i++)
        {
            Key(fixture, KeyCode.DownArrow);
        }
        Key(fixture, KeyCode.Return);
        Assert.Equal(potions - 1, Bag.GetCount(new ItemShortcut(Potion, 1)));
        Assert.Equal("Potion", Listed(Part.itemBox2));
        // Storing tells where the Potion went, not that the party lost it.
        Assert.Contains("Potion (1) stored", Notices());
        Assert.DoesNotContain("Potion (1) removed", Notices());

        Key(fixture, KeyCode.Escape);
        // The scene may change only after the screen has closed and control is back with the
        // player.
        Until(fixture, () => Storage.Status == MenuStatus.Closed && Halvex.Control.CanInteract, "the Storage screen closes");

        SceneManager.LoadScene("02_Field");
        fixture.Frames(5);
        SceneManager.LoadScene("01_Village");
        fixture.Frames(5);
        Assert.Equal(["Potion×1"], Kept().Select(e => e.GetName() + "×" + e.Quantity));
        Assert.True(Halvex.SaveGame!.Save(0));
        Until(fixture, () => !Halvex.Control.Blocked, "the save ends");
        // Emptied before loading, so that the Potion found at the end can only have come from the
        // save.
        Halvex.Game.Scene.ClearBox("villageStorage", false);
        Assert.True(Halvex.SaveGame.Load(0));
        // Waits at most 600 frames for the load. Return goes down on frames 29, 59 and so on and
        // is released at the top of the next pass, so each press lasts one frame and counts as a
        // new one.
        for (int i = 0; i < 600 && Halvex.SaveGame.IsLoading; i++)
        {
            fixture.Backend.ScriptedInput.ReleaseAll();
            if (i % 30 == 29)
            {
                fixture.Backend.ScriptedInput.Press(KeyCode.Return);
            }
            fixture.Frames(1);
        }
        // The loop can end right after a press, which would leave Return held.
        fixture.Backend.ScriptedInput.ReleaseAll();
        Until(fixture, () => GameObject.Find("Storage") != null && Halvex.Control.CanInteract, "the village loads again");
        Assert.Equal(["Potion×1"], Kept().Select(e => e.GetName() + "×" + e.Quantity));
    }
}
