using Engine.InputSystem;
using HalvexFramework.InventorySystem;
using HalvexFramework;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.Status;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests;

// The pause menu's Items screen in the village, run headless through the game's tick with scripted keys.
[Collection(EngineStateCollection.Name)]
public sealed class ItemsSceneTests
{
    private const int HP = 0;

    private static Combatant Aria => Halvex.Game.ActiveGroup.FieldLeader!;

    private static int Potions() => Aria.Inventory.GetCount(new ItemShortcut(0, 1));

    private static InventoryMenuPart Part => (InventoryMenuPart)Halvex.MenuScreens!.Get(1)!.part[0]!;

    private static string Types() => string.Join(",", Part.TypeChoices.Select(c => c.Content.text));

    private static void Presses(HeadlessFixture fixture, KeyCode key, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Key(fixture, key);
        }
    }

    // Takes both of the Chest's Potions and closes it.
    private static void TakeTheChestsPotions(HeadlessFixture fixture)
    {
        HoldUntil(fixture, KeyCode.LeftArrow, () => Aria.GameObject!.GetComponentInChildren<InteractionController>()!.list.Any(i => i.gameObject.name == "Chest"),
            "Aria walks west to the chest");
        fixture.Frames(20);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => GUIBox.IsActive(Halvex.InventorySettings!.itemBoxCollection.Box), "the chest opens");
        fixture.Frames(30);
        Key(fixture, KeyCode.Return);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => Halvex.InventorySettings!.itemBoxCollection.Box == null && Halvex.Control.CanInteract, "the chest closes");
    }

    // M, Items: the list of Consumables with its Medicine, focused; the Potion selected in it.
    private static void OpenThePotions(HeadlessFixture fixture)
    {
        Key(fixture, KeyCode.M);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => Part.ContentBox is { IsOpened: true }, "the Items screen opens");
        Assert.Equal("Consumables", Types());
        Assert.True(Part.ContentBox!.Focused);
        int potion = Part.Contents.ToList().FindIndex(c => c?.GetName() == "Potion");
        Presses(fixture, KeyCode.DownArrow, potion);
        Assert.Equal("Potion", Part.Contents[Part.ContentSelection]!.GetName());
    }

    [Fact]
    public void APotionFromTheItemsScreenHealsBrenAndIsAssignedToAriasFirstSlot()
    {
        using HeadlessFixture fixture = OpenVillage();
        TakeTheChestsPotions(fixture);
        int held = Potions();
        Combatant bren = Halvex.Game.ActiveGroup.GetGroup().Single(c => c.GetName() == "Bren");
        StatusValue hp = bren.Status[HP]!;
        // The Potion's 50 fit below his maximum, which his equipment's rolled bonus moves a little from run to run.
        hp.SetValue(Math.Max(1, hp.GetMaxValue() - 50), false, false, false, true, false, false);
        int before = hp.GetValue();
        int changes = 0;
        Aria.Inventory.Changed += () => changes++;

        OpenThePotions(fixture);
        // The sub menu opens on accept: Use first; then who receives it.
        Key(fixture, KeyCode.Return);
        Key(fixture, KeyCode.Return);
        CombatantSelection useOn = Halvex.CombatantSelections!.Get(0)!;
        Assert.True(GUIBox.IsActive(useOn.Box));
        int at = useOn.Targets.ToList().IndexOf(bren);
        Presses(fixture, KeyCode.DownArrow, at);
        Key(fixture, KeyCode.Return);

        Assert.Equal(Math.Min(before + 50, hp.GetMaxValue()), hp.GetValue());
        Assert.True(hp.GetValue() > before);
        Assert.Equal(held - 1, Potions());
        Assert.Equal(1, changes);
        Assert.True(Part.ContentBox!.Focused);

        // Assign, the third action, into the first of Aria's three slots.
        Key(fixture, KeyCode.Return);
        Presses(fixture, KeyCode.DownArrow, 2);
        Key(fixture, KeyCode.Return);
        Key(fixture, KeyCode.Return);
        Assert.Equal("Potion", Aria.Shortcuts.GetList(1)?[0]?.GetName());
    }
}
