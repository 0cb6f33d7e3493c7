/*
 * Checks where a GUIBox puts itself: kept inside the screen, dragged, moved by its opening
 * animation, or tied to a scene object, another box or the cursor. The constructor starts the
 * framework before a test builds its box. A test edits a setting from Template, passes it through
 * Box, opens the box with InitIn where it has to run, and drives it with Tick, or with Frames when
 * scripted input has to pass through a frame. Near replaces exact equality where matrices round
 * the result.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

// The default screen is 1920 × 1080; boxes are 300 × 200.
public sealed class GUIBoxPlacementTests : HeadlessFixture
{
    private readonly List<string> log = [];

    public GUIBoxPlacementTests()
    {
        StartFramework();
    }

    private GUIBox Box(GUIBoxSetting setting)
    {
        var box = new GUIBox(setting);
        box.Content = new RecordingContent("box", log);
        return box;
    }

    // The pointer goes through the layer's matrices and back.
    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
    }

    private static GUIBoxSetting Template(TextAnchor anchor = TextAnchor.UpperLeft) =>
        new("Test") { boxBounds = new Rect(100, 100, 300, 200), boxAnchor = anchor };

    /// <summary>
    /// A row holds the anchor, the requested x and y, then the expected x and y. For an upper left
    /// box x runs from 10 to 1920 - 30 - 300 = 1590 and y from 20 to 1080 - 40 - 200 = 840. The
    /// anchor shifts those ranges: lower right allows x from 10 + 300 = 310 to 1920 - 30 = 1890,
    /// and a centred box has its least x at 10 + 150 = 160.
    /// </summary>
    public static TheoryData<TextAnchor, float, float, float, float> Limits => new()
    {
        // The padding keeps 10 left, 20 above, 30 right and 40 below the box.
        { TextAnchor.UpperLeft, -50, 500, 10, 500 },
        { TextAnchor.UpperLeft, 1800, 500, 1590, 500 },
        { TextAnchor.UpperLeft, 500, -5, 500, 20 },
        { TextAnchor.UpperLeft, 500, 1000, 500, 840 },
        { TextAnchor.UpperLeft, 500, 500, 500, 500 },
        // Anchored at the lower right, the base position is the box's lower right corner.
        { TextAnchor.LowerRight, 2000, 2000, 1890, 1040 },
        { TextAnchor.LowerRight, 100, 100, 310, 220 },
        { TextAnchor.MiddleCenter, 0, 540, 160, 540 },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void AScreenLimitedBoxStaysInsideTheDefaultScreenWithItsPadding(TextAnchor anchor, float x, float y, float expectedX, float expectedY)
    {
        GUIBoxSetting setting = Template(anchor);
        setting.limitToScreen = true;
        setting.screenPadding = new Vector4(10, 20, 30, 40);
        GUIBox box = Box(setting);
        box.SetBasePosition(x, y);
        Assert.Equal(new Vector2(expectedX, expectedY), box.BasePosition);
        Assert.Equal(box.BasePosition, box.currentPos);
    }

    /// <summary>
    /// The opening move runs from y 600 to the base at 100 in 0.5 seconds, so after 0.25 it is
    /// halfway at 350. Moving the base 100 to the right shifts the running position by the same
    /// amount and leaves the progress in y alone.
    /// </summary>
    [Fact]
    public void MovingTheBaseWhileTheOpeningMoveRunsStillEndsTheMoveAtTheNewBase()
    {
        GUIBoxSetting setting = Template();
        setting.openBoxBehaviour.useMove = true;
        setting.openBoxBehaviour.moveTime = 0.5f;
        setting.openBoxBehaviour.movePosition = new Vector2(100, 600);
        setting.closeBoxBehaviour.useMove = true;
        setting.closeBoxBehaviour.movePosition = new Vector2(100, 900);
        GUIBox box = Box(setting);
        box.InitIn();
        box.Tick(0.25f);
        Assert.Equal(new Vector2(100, 350), box.currentPos);
        box.SetBasePosition(200, 100);
        Assert.Equal(new Vector2(200, 350), box.currentPos);
        box.Tick(0.25f);
        Assert.Equal(new Vector2(200, 100), box.currentPos);
        Assert.True(box.IsOpened);
        // The closing target shifts with the base as well: its stored x of 100 becomes 200, while
        // y stays 900.
        Assert.Equal(new Vector2(200, 900), box.moveOutEnd);
    }

    /// <summary>
    /// Secure dragging limits the box although the template does not ask for limitToScreen, and it
    /// leaves no padding: x stops at 0 and at 1920 - 300 = 1620, y at 1080 - 200 = 880. Once the
    /// flag is off, the next move is free.
    /// </summary>
    [Fact]
    public void ADraggedBoxStaysOnScreenWithSecureDragging()
    {
        GUIBox box = Box(Template());
        box.InitIn();
        box.MoveBasePosition(new Vector2(-500, 0));
        Assert.Equal(new Vector2(0, 100), box.BasePosition);
        box.MoveBasePosition(new Vector2(5000, 5000));
        Assert.Equal(new Vector2(1620, 880), box.BasePosition);
        Halvex.GameSettings!.secureWindowDrag = false;
        box.MoveBasePosition(new Vector2(1000, 0));
        Assert.Equal(new Vector2(2620, 880), box.BasePosition);
    }

    [Fact]
    public void ABoxFollowingAnObjectIsBlockedWhileItIsOffScreenAndLetGoOfWhenItIsDestroyed()
    {
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        var villager = new GameObject("Villager");
        GUIBox box = Box(Template());
        box.AtObject = villager;
        box.InitIn();
        Assert.False(box.blocked);
        // No Tick has run yet, so InitIn itself has to place the box at the object.
        Vector3 expected = box.GUILayer.WorldToScreenPosition(villager.transform.position);
        Assert.Equal(new Vector2(expected.x, expected.y), box.BasePosition);
        Assert.True(box.Controlable);

        villager.transform.position = new Vector3(500, 0, 0);
        box.Tick(0.1f);
        Assert.True(box.blocked);
        Assert.False(box.IsOpened);
        Assert.False(box.Controlable);

        villager.transform.position = new Vector3(1, 1, 0);
        box.Tick(0.1f);
        Assert.False(box.blocked);
        expected = box.GUILayer.WorldToScreenPosition(villager.transform.position);
        Assert.Equal(new Vector2(expected.x, expected.y), box.BasePosition);

        // The object is destroyed while the box is blocked, when nothing is left that could come
        // back into view. The box has to unblock itself and keep its last position.
        villager.transform.position = new Vector3(500, 0, 0);
        box.Tick(0.1f);
        Vector2 last = box.BasePosition;
        EngineObject.DestroyImmediate(villager);
        box.Tick(0.1f);
        Assert.False(box.blocked);
        Assert.Null(box.AtObject);
        Assert.True(box.Controlable);
        Assert.Equal(last, box.BasePosition);
    }

    [Fact]
    public void ABoxFollowingAnObjectIsDrawnWhereTheCameraThatMovedAfterItsTickSeesTheObject()
    {
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        var goblin = new GameObject("Goblin");
        goblin.transform.position = new Vector3(1, 1, 0);
        GUIBox box = Box(Template(TextAnchor.LowerCenter));
        box.AtObject = goblin;
        box.InitIn();
        box.Tick(0.1f);
        Vector3 before = box.GUILayer.WorldToScreenPosition(goblin.transform.position);

        // A camera cut later in the same frame (the battle camera, the camera controls).
        camera.transform.position = new Vector3(-3, 2, -6);
        Vector3 after = box.GUILayer.WorldToScreenPosition(goblin.transform.position);
        // Guards the test itself: if the two camera views lay close together, a box drawn at the
        // old position could pass too.
        Assert.True(Vector2.Distance(new Vector2(before.x, before.y), new Vector2(after.x, after.y)) > 50);
        Engine.ImmediateGUI.GUI.BeginFrame(1920, 1080);
        box.ShowGUI();
        Engine.ImmediateGUI.GUI.EndFrame();
        Near(new Vector2(after.x, after.y), box.BasePosition);
        // The lower centre anchor puts the window half its width, 150, left of the base and its
        // full height, 200, above it.
        Near(new Vector2(after.x - 150, after.y - 200), box.windowRect.position);
    }

    /// <summary>
    /// The side box takes the other window's corner as its base and leaves its own template
    /// position out: 100 + 300 = 400 and 100 + 200 = 300, later 500 + 300 = 800 and 50 + 200 = 250.
    /// </summary>
    [Fact]
    public void ABoxPlacedAtAnotherFollowsThatBoxsWindowCorner()
    {
        GUIBox main = Box(Template());
        main.InitIn();
        GUIBox side = Box(Template());
        side.SetRelativeTo(main, TextAnchor.LowerRight);
        side.InitIn();
        side.Tick(0.1f);
        Assert.Equal(new Vector2(400, 300), side.BasePosition);
        main.SetBasePosition(500, 50);
        main.Tick(0.1f);
        main.PlaceWindowForDrawing();
        side.Tick(0.1f);
        Assert.Equal(new Vector2(800, 250), side.BasePosition);
    }

    [Fact]
    public void ABoxAtTheCursorOpensThereAndFollowsItUntilItCloses()
    {
        GUIBoxSetting setting = Template();
        setting.atCursor = true;
        setting.followCursor = true;
        // For a box at the cursor the position in the bounds is an offset from the pointer.
        setting.boxBounds = new Rect(20, 10, 300, 200);
        // The close fade gives InitOut a duration, so the last pointer move meets a box that is
        // still closing.
        setting.closeBoxBehaviour.useFade = true;
        Backend.ScriptedInput.MoveMouse(200, 300);
        Frames(1);
        Vector2 mouse = Halvex.Control.MousePosition;
        GUIBox box = Box(setting);
        box.InitIn();
        Near(mouse + new Vector2(20, 10), box.BasePosition);

        Backend.ScriptedInput.MoveMouse(400, 100);
        Frames(1);
        Near(Halvex.Control.MousePosition + new Vector2(20, 10), box.BasePosition);

        box.InitOut();
        Vector2 closing = box.BasePosition;
        Backend.ScriptedInput.MoveMouse(100, 100);
        Frames(1);
        Assert.Equal(closing, box.BasePosition);
    }
}
