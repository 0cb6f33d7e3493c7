using Engine.InputSystem;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Behaviours;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests;

// The village's chest and Save Crystal, run headless through the game's tick with scripted keys.
[Collection(EngineStateCollection.Name)]
public sealed class ChestSceneTests
{
    private static HeadlessFixture Open() => OpenVillage();

    private static GameObject Aria() => Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;

    private static int Potions() => Halvex.Game.ActiveGroup.FieldLeader!.Inventory.GetCount(new ItemShortcut(0, 1));

    private static ItemBoxChoice BoxDialog => Halvex.InventorySettings!.itemBoxCollection;




    private static string Shown() => ((DialogueContent)BoxDialog.Box!.Content!).Text;

    private static string[] Choices() => [.. BoxDialog.Choices.Select(c => c.Content.text)];

    private static bool Listed(InteractionController controller, string name) => controller.list.Any(i => i.gameObject.name == name);

    // West of the spawn point against the west wall: she walks into it and stops there.
    private static void WalkToTheChest(HeadlessFixture fixture, InteractionController controller)
    {
        HoldUntil(fixture, KeyCode.LeftArrow, () => Listed(controller, "Chest"), "Aria walks west to the chest");
        fixture.Frames(20);
    }

    [Fact]
    public void AriaOpensTheChestTakesBothPotionsAndFindsItEmptyWhenSheOpensItAgain()
    {
        using HeadlessFixture fixture = Open();
        InteractionController controller = Aria().GetComponentInChildren<InteractionController>()!;
        ItemCollector chest = GameObject.Find("Chest")!.GetComponent<ItemCollector>()!;
        Assert.Equal((CollectionType.Box, "villageChest"), (chest.collectionType, chest.boxID));
        Assert.Equal("Chest", chest.GetComponent<SceneObjectComponent>()!.GetName());
        int before = Potions();

        WalkToTheChest(fixture, controller);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => GUIBox.IsActive(BoxDialog.Box), "the chest opens");
        fixture.Frames(30);
        Assert.Equal("The Chest holds: Potion (2)", Shown());
        Assert.Equal(["Take All", "Potion", "Exit"], Choices());
        Assert.True(Halvex.Control.Blocked);

        Key(fixture, KeyCode.Return);
        Assert.Equal(before + 2, Potions());
        Assert.Equal("The Chest is empty.", Shown());
        Assert.Equal(["Exit"], Choices());
        Key(fixture, KeyCode.Return);
        Until(fixture, () => BoxDialog.Box == null && !chest.EventStarted, "the chest closes");
        // Only the camera zone about the chest still holds the camera, while she stands there.
        Assert.Equal((0, 1), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));

        Key(fixture, KeyCode.Return);
        Until(fixture, () => GUIBox.IsActive(BoxDialog.Box), "the chest opens again");
        fixture.Frames(30);
        Assert.Equal("The Chest is empty.", Shown());
        Key(fixture, KeyCode.Return);
        Until(fixture, () => BoxDialog.Box == null, "the empty chest closes");
        Assert.Equal(before + 2, Potions());
    }

    // Walks to the chest and opens it; its box has faded in.
    private static void OpenTheChest(HeadlessFixture fixture)
    {
        WalkToTheChest(fixture, Aria().GetComponentInChildren<InteractionController>()!);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => GUIBox.IsActive(BoxDialog.Box), "the chest opens");
        fixture.Frames(30);
    }

    [Fact]
    public void TheChestsQuantityBoxSaysWhatAriaHoldsAfterTakingAndTakesThatMany()
    {
        using HeadlessFixture fixture = Open();
        int before = Potions();
        OpenTheChest(fixture);
        Key(fixture, KeyCode.DownArrow);
        Key(fixture, KeyCode.Return);
        QuantityContent? quantity = null;
        Until(fixture, () => (quantity = Enumerable.Range(0, Halvex.GUI.LayerCount).SelectMany(Halvex.GUI.GetBoxes)
            .Where(b => GUIBox.IsActive(b)).Select(b => b.Content).OfType<QuantityContent>().FirstOrDefault()) != null, "the quantity box opens");
        fixture.Frames(30);

        Assert.Equal("Take how many Potion?", quantity!.Name);
        Assert.Equal(("You hold " + before + ".", "1 of 2", "You will hold " + (before + 1) + "."),
            (BoxText(quantity.TopContent), BoxText(quantity.QuantityLine), BoxText(quantity.BottomContent)));
        Key(fixture, KeyCode.Return);
        Assert.Equal(before + 1, Potions());
        Assert.Equal("The Chest holds: Potion (1)", Shown());
    }

    [Fact]
    public void TheSaveCrystalSavesTheGameWithThePotionsAndTheEmptiedChestWhichALoadBringsBack()
    {
        using HeadlessFixture fixture = Open();
        int before = Potions();
        OpenTheChest(fixture);
        Key(fixture, KeyCode.Return);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => BoxDialog.Box == null && Halvex.Control.CanInteract, "the chest closes");

        InteractionController controller = Aria().GetComponentInChildren<InteractionController>()!;
        // Back east past the well, then north to the crystal.
        HoldUntil(fixture, KeyCode.RightArrow, () => Aria().transform.position.x >= -5.4f, "Aria walks east");
        fixture.Frames(20);
        HoldUntil(fixture, KeyCode.UpArrow, () => Listed(controller, "Save Crystal"), "Aria walks north to the crystal");
        fixture.Frames(20);
        SavePoint crystal = GameObject.Find("Save Crystal")!.GetComponent<SavePoint>()!;
        Key(fixture, KeyCode.Return);
        Until(fixture, () => crystal.EventStarted, "the crystal's menu opens");
        fixture.Frames(30);
        // Save, the first slot, yes.
        for (int i = 0; i < 6 && !Halvex.SaveGame!.FileExists(0); i++)
        {
            Key(fixture, KeyCode.Return);
        }
        Assert.True(Halvex.SaveGame!.FileExists(0), "nothing was saved");
        // The save's info takes an accept; the slot list and the crystal's menu go back with cancel.
        for (int i = 0; i < 10 && crystal.EventStarted; i++)
        {
            bool info = Enumerable.Range(0, Halvex.GUI.LayerCount).SelectMany(Halvex.GUI.GetBoxes)
                .Any(b => GUIBox.IsActive(b) && b.Content is DialogueContent { Text: "Saved to slot 1." });
            Key(fixture, info ? KeyCode.Return : KeyCode.Escape);
        }
        Assert.False(crystal.EventStarted);
        Until(fixture, () => Halvex.Control.CanInteract, "the crystal gives the controls back");

        Halvex.Game.ActiveGroup.FieldLeader!.Inventory.Remove(new ItemShortcut(0, Potions()), false, false);
        Assert.Equal(0, Potions());
        // Loaded within a frame, as the load menu loads.
        bool loaded = false;
        OnFrame.Run(() => loaded = Halvex.SaveGame.Load(0));
        fixture.Frames(1);
        Assert.True(loaded);
        // The load's info takes an accept before the change begins.
        for (int i = 0; i < 5 && !Halvex.Game.Running && !Halvex.Control.ChangingScene; i++)
        {
            Key(fixture, KeyCode.Return);
        }
        Until(fixture, () => !Halvex.Control.ChangingScene && Halvex.Game.ActiveGroup.FieldLeader?.GameObject != null && GameObject.Find("Chest") != null,
            "the village loads again: changing " + Halvex.Control.ChangingScene + ", leader object " + (Halvex.Game.ActiveGroup.FieldLeader?.GameObject != null)
            + ", running " + Halvex.Game.Running + ": " + string.Join(" / ", fixture.Logged.Entries.Select(e => e.Message).TakeLast(6)));
        fixture.Frames(5);

        Assert.Equal(before + 2, Potions());
        Assert.True(Halvex.Game.Scene.GetItemBox("villageChest", out List<HalvexFramework.InventorySystem.IShortcut> kept));
        Assert.Empty(kept);
        Assert.True((Aria().transform.position - GameObject.Find("Save Crystal")!.transform.position).magnitude < 3, "Aria stands at " + Aria().transform.position);
    }

    // Aria at the Save Crystal, the follow camera behind her, looking past her side as the path through the village
    // comes up to it, or at her beyond the crystal: the "Save" prompt stands clear of her figure and of the crystal.
    [Theory]
    [InlineData(1f, 0f, 270f, 0f)]
    [InlineData(1f, 0f, 270f, 270f)]
    [InlineData(0f, -1f, 0f, 0f)]
    [InlineData(0.7f, -0.7f, 315f, 315f)]
    [InlineData(-0.4f, 0.9f, 180f, 0f)]
    public void TheSavePromptCoversNeitherAriaNorTheCrystal(float x, float z, float facing, float cameraYaw) =>
        ThePromptCoversNeitherAriaNorWhatSheUses("Save Crystal", x, z, facing, cameraYaw);

    // The Merchant, the Sign and the chest, from where the village's paths come up to them (the Merchant from the
    // well's side and from the south-east as the sample's path does, the Sign from the west and from both sides of its
    // board, the chest from the spawn point's side and from the Storage's as the path does), with the camera behind
    // her or as the camera zone about them holds it: their prompts stand clear of her and of what she uses.
    [Theory]
    [InlineData("Merchant", 0.87f, -1.03f, 315f, 315f)]
    [InlineData("Merchant", 1.1f, 0f, 270f, 270f)]
    [InlineData("Merchant", 0f, -1.1f, 0f, 0f)]
    [InlineData("Merchant", 0f, 1.1f, 180f, 180f)]
    [InlineData("Merchant", -1.1f, 0f, 90f, 90f)]
    [InlineData("Sign", -0.9f, 0f, 90f, 90f)]
    [InlineData("Sign", -0.8f, -0.5f, 60f, 60f)]
    [InlineData("Sign", 0f, -0.7f, 0f, 0f)]
    [InlineData("Sign", 0f, 0.7f, 180f, 180f)]
    [InlineData("Sign", 0f, 0.7f, 180f, 0f)]
    [InlineData("Sign", 0.1f, 0.5f, 180f, 180f)]
    [InlineData("Chest", 1.1f, 0f, 270f, 270f)]
    [InlineData("Chest", 1.15f, -0.62f, 300f, 300f)]
    [InlineData("Chest", 0f, 1.1f, 180f, 180f)]
    public void TheShopReadAndOpenPromptsCoverNeitherAriaNorWhatSheUses(string name, float x, float z, float facing, float cameraYaw) =>
        ThePromptCoversNeitherAriaNorWhatSheUses(name, x, z, facing, cameraYaw);

    // The Villager against the east wall, walked up to from the west, the south and the north, and as a talk or a
    // load leaves the camera, looking past her shoulder at him: the Talk prompt stands clear of both.
    [Theory]
    [InlineData(-1.1f, 0f, 90f, 90f)]
    [InlineData(0f, -1.1f, 0f, 0f)]
    [InlineData(0f, 1.1f, 180f, 180f)]
    [InlineData(-0.8f, -0.8f, 45f, 45f)]
    [InlineData(-0.6f, -0.9f, 35f, 70f)]
    public void TheTalkPromptCoversNeitherAriaNorTheVillager(float x, float z, float facing, float cameraYaw) =>
        ThePromptCoversNeitherAriaNorWhatSheUses("Villager", x, z, facing, cameraYaw);

    // With the Villager's quest taken the compass grows a row; coming down the east wall to the Sign, north of its
    // board, where its camera zone looks from high up, the Read prompt stands below the compass, not over that row.
    [Theory]
    [InlineData(0f, 0.7f, 180f)]
    [InlineData(0.1f, 0.5f, 180f)]
    [InlineData(-0.3f, 0.6f, 150f)]
    public void TheReadPromptStandsClearOfTheCompassWithTheQuestTaken(float x, float z, float facing)
    {
        using HeadlessFixture fixture = StandAt("Sign", x, z, facing, facing);
        Halvex.Game.Quests.AddQuest(0, false, false);
        BaseInteraction sign = GameObject.Find("Sign")!.GetComponent<BaseInteraction>()!;
        IEnumerable<GUIBox> Shown() => Enumerable.Range(0, Halvex.GUI.LayerCount).SelectMany(Halvex.GUI.GetBoxes).Where(b => GUIBox.IsActive(b) && !b.hidden);
        GUIBox? Prompt() => Shown().FirstOrDefault(b => b.Content is HalvexFramework.HUD.InteractionHUDContent shown && shown.LastInteraction == sign);
        GUIBox? Compass() => Shown().FirstOrDefault(b => b.settings.name == "Compass");
        Until(fixture, () => Prompt() != null && Compass() != null && Halvex.Control.CameraBlocks > 0, "the Read prompt and the compass show in the Sign's camera zone");
        fixture.Frames(30);
        Engine.Mathematics.Rect prompt = Prompt()!.windowRect;
        Engine.Mathematics.Rect compass = Compass()!.windowRect;
        Assert.True(prompt.yMin >= 0, $"the prompt at {prompt} stands above the screen");
        Assert.False(prompt.Overlaps(compass), $"the prompt at {prompt} covers the compass at {compass}");
    }

    // Walked up to with the camera behind her, the Sign and the chest would stand behind her body: the camera zones
    // about them look from the south, high, so that from the sides she comes from most of them shows beside her (the
    // chest from the east, where the spawn point and the Storage lie, and from the south and the north along the wall).
    [Theory]
    [InlineData("Sign", -0.9f, 0f, 90f)]
    [InlineData("Sign", -0.8f, 0.5f, 120f)]
    [InlineData("Sign", 0f, 0.7f, 180f)]
    [InlineData("Chest", 1.1f, 0f, 270f)]
    [InlineData("Chest", 1.15f, -0.62f, 300f)]
    [InlineData("Chest", 0f, -1.0f, 0f)]
    [InlineData("Chest", 0.3f, -1.0f, 345f)]
    [InlineData("Chest", 0f, 1.0f, 180f)]
    public void AriaDoesNotHideTheSignOrTheChestAsSheUsesThem(string name, float x, float z, float facing)
    {
        using HeadlessFixture fixture = StandAt(name, x, z, facing, facing);
        Until(fixture, () => Halvex.Control.CameraBlocks > 0, "the camera zone at the " + name + " takes the camera");
        fixture.Frames(5);
        HalvexGUILayer layer = Halvex.GUILayers!.Get(0)!;
        Engine.Mathematics.Rect used = OnScreen(layer, GameObject.Find(name)!.GetComponent<Engine.PhysicsSystem.Collider>()!);
        Engine.Mathematics.Rect her = OnScreen(layer, Aria().transform.Find("Hit Box")!.GetComponent<Engine.PhysicsSystem.CapsuleCollider>()!);
        float width = MathF.Max(0, MathF.Min(used.xMax, her.xMax) - MathF.Max(used.xMin, her.xMin));
        float height = MathF.Max(0, MathF.Min(used.yMax, her.yMax) - MathF.Max(used.yMin, her.yMin));
        Assert.True(width * height < used.width * used.height / 2, $"Aria at {her} covers the {name} at {used}");
    }

    // Aria stood next to the object, turned, with the follow camera behind her at the yaw.
    private static HeadlessFixture StandAt(string name, float x, float z, float facing, float cameraYaw)
    {
        HeadlessFixture fixture = FieldSceneTests.Open(scene: "01_Village", stillCamera: false);
        Until(fixture, () => Halvex.Control.CanInteract, "the intro ends");
        GameObject used = GameObject.Find(name)!;
        Aria().transform.SetPositionAndRotation(used.transform.position + new Engine.Mathematics.Vector3(x, 0, z), Engine.Mathematics.Quaternion.Euler(0, facing, 0));
        Engine.PhysicsSystem.Physics.SyncTransforms();
        Halvex.Game.Camera!.transform.rotation = Engine.Mathematics.Quaternion.Euler(50, cameraYaw, 0);
        Halvex.Game.Camera!.GetComponent<HalvexFramework.Controls.SmoothFollow>()!.PlaceNow();
        return fixture;
    }

    private static void ThePromptCoversNeitherAriaNorWhatSheUses(string name, float x, float z, float facing, float cameraYaw)
    {
        using HeadlessFixture fixture = StandAt(name, x, z, facing, cameraYaw);
        GameObject used = GameObject.Find(name)!;
        GameObject aria = Aria();
        BaseInteraction interaction = used.GetComponent<BaseInteraction>()!;
        GUIBox? Prompt() => Enumerable.Range(0, Halvex.GUI.LayerCount).SelectMany(Halvex.GUI.GetBoxes)
            .FirstOrDefault(b => GUIBox.IsActive(b) && !b.hidden && b.Content is HalvexFramework.HUD.InteractionHUDContent shown && shown.LastInteraction == interaction);
        Until(fixture, () => Prompt() != null, "the prompt of " + name + " shows");
        fixture.Frames(5);
        GUIBox prompt = Prompt()!;
        Engine.Mathematics.Rect box = prompt.windowRect;
        // Her hit box follows her body; the Merchant's prompt is his, not the well's beside him.
        List<Engine.PhysicsSystem.Collider> figures = [aria.transform.Find("Hit Box")!.GetComponent<Engine.PhysicsSystem.CapsuleCollider>()!, used.GetComponent<Engine.PhysicsSystem.Collider>()!];
        if (name == "Merchant")
            figures.Add(GameObject.Find("Well")!.GetComponent<Engine.PhysicsSystem.Collider>()!);
        foreach (Engine.PhysicsSystem.Collider figure in figures)
        {
            Engine.Mathematics.Rect seen = OnScreen(prompt.guiLayer, figure);
            Assert.False(box.Overlaps(seen), $"the prompt at {box} covers {figure.name} at {seen}");
        }
    }

    // The rectangle a collider's outline takes on the screen, in the GUI layer's coordinates: a standing capsule's end
    // spheres seen from the camera, widened by their radius across the view, or a box's corners.
    private static Engine.Mathematics.Rect OnScreen(HalvexGUILayer layer, Engine.PhysicsSystem.Collider collider)
    {
        Transform camera = Halvex.Game.Camera!.transform;
        Engine.Mathematics.Vector3[] outline;
        if (collider is Engine.PhysicsSystem.CapsuleCollider capsule)
        {
            Engine.Mathematics.Vector3 middle = capsule.transform.TransformPoint(capsule.center);
            Engine.Mathematics.Vector3 end = Engine.Mathematics.Vector3.up * (capsule.height / 2 - capsule.radius);
            outline =
            [
                middle + end + camera.up * capsule.radius, middle - end - camera.up * capsule.radius,
                middle + end + camera.right * capsule.radius, middle + end - camera.right * capsule.radius,
                middle - end + camera.right * capsule.radius, middle - end - camera.right * capsule.radius,
            ];
        }
        else
        {
            var cube = (Engine.PhysicsSystem.BoxCollider)collider;
            outline = [.. Enumerable.Range(0, 8).Select(i => cube.transform.TransformPoint(cube.center + Engine.Mathematics.Vector3.Scale(cube.size / 2,
                new Engine.Mathematics.Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1))))];
        }
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (Engine.Mathematics.Vector3 world in outline)
        {
            Engine.Mathematics.Vector3 point = layer.WorldToScreenPosition(world);
            (left, top, right, bottom) = (MathF.Min(left, point.x), MathF.Min(top, point.y), MathF.Max(right, point.x), MathF.Max(bottom, point.y));
        }
        return new Engine.Mathematics.Rect(left, top, right - left, bottom - top);
    }

    /// <summary>Runs an action in the next frame's update, once.</summary>
    private sealed class OnFrame : Behaviour
    {
        private Action? action;

        public static void Run(Action action) => new GameObject("on frame").AddComponent<OnFrame>().action = action;

        protected override void Update()
        {
            action?.Invoke();
            action = null;
            Destroy(gameObject);
        }
    }
}
