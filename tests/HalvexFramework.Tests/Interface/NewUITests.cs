/*
 * Checks the retained drawing path, in which layers and boxes are objects on a canvas. The
 * constructor starts the framework with that path chosen, and the tests follow the canvas
 * hierarchy, a box's component from opening to closing, the choice of the canvas camera, and the
 * pool that takes texts, images and prefab copies back for reuse. A box hands its scale, colours
 * and clickability to its component in Tick, so the tests set fields, tick the box and then read
 * the objects. What closing destroys is checked after a further frame.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Interface;

// The retained-mode path: two layers ("Base" and the fader's "Top"), box templates on layers 0 and 1.
public sealed class NewUITests : HeadlessFixture
{
    private readonly List<string> log = [];

    public NewUITests()
    {
        // Template 0 has a name, which its boxes' objects take over; template 1 lies on the
        // fader's layer.
        StartFramework(
            ("menuSettings", DataKeys.Of(("guiSystemType", (int)GUISystemType.NewUI))),
            ("guiLayers", Layers(("Base", false), ("Top", true))),
            ("guiBoxes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("layerID", 0), ("name", "Message")), DataKeys.Of(("layerID", 1)) }))));
    }

    private static DataObject Layers(params (string Name, bool Fader)[] layers) =>
        DataKeys.Of(("data", layers.Select(l => (DataObject?)DataKeys.Of(("name", l.Name), ("isScreenFader", l.Fader))).ToArray()));

    private static GUIHandler GUI => Halvex.GUI!;

    /// <summary>
    /// InitIn creates the box's uiComponent, so a caller can use it straight after this method
    /// returns.
    /// </summary>
    private GUIBox Open(string label, int template = 0, bool focusable = true)
    {
        var box = new GUIBox(Halvex.GUIBoxes!.Get(template)!) { focusable = focusable };
        box.Content = new RecordingContent(label, log);
        box.InitIn();
        return box;
    }

    /// <summary>
    /// Keeps the sibling order, so that comparing the names checks the order of the objects as well
    /// as their presence.
    /// </summary>
    private static string[] Children(GameObject parent)
    {
        string[] names = new string[parent.transform.childCount];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = parent.transform.GetChild(i).gameObject.name;
        }
        return names;
    }

    [Fact]
    public void TheCanvasHoldsNotificationsThenEachLayerWithItsImagesAndTheFaderRightAboveItsLayer()
    {
        Assert.True(GUI.IsNewUI);
        Assert.Equal("_HalvexCanvas", GUI.Canvas!.gameObject.name);
        Assert.Equal(["Notifications", "Layer 0: Base", "Layer 1: Top", "Screen Fader"], Children(GUI.Canvas.gameObject));
        Assert.Equal(["Images"], Children(GUI.GetLayerObject(1)!));
        Assert.Same(GUI.GetLayerImageObject(0), GUI.GetLayerObject(0)!.transform.GetChild(0).gameObject);
        // There is no layer 9: an index out of range gets the object of layer 0.
        Assert.Same(GUI.GetLayerObject(0), GUI.GetLayerObject(9));
        Assert.NotNull(GUI.CheckEventSystem().GetComponent<HalvexFramework.Controls.HalvexInputModule>());
        Assert.Same(GUI.CheckEventSystem(), GUI.EventSystem);
    }

    [Fact]
    public void ASecondStartMatchesTheNewLayersAndALegacyStartDropsTheCanvas()
    {
        Canvas canvas = GUI.Canvas!;
        // One layer more than before, and none of them marked for the fader, which then stays
        // behind the last layer.
        Halvex.GUILayers!.SetData(Layers(("A", false), ("B", false), ("C", false)));
        GUI.Init();
        Assert.True(GUI.IsNewUI);
        Assert.Same(canvas, GUI.Canvas);
        // The children are read after a frame, when objects dropped by the second start are gone.
        Frames(1);
        Assert.Equal(["Notifications", "Layer 0: A", "Layer 1: B", "Layer 2: C", "Screen Fader"], Children(canvas.gameObject));

        GUI.Settings.guiSystemType = GUISystemType.LegacyGUI;
        GUI.Init();
        Assert.False(GUI.IsNewUI);
        Assert.Null(GUI.Canvas);
        // Without a canvas there is no layer object to fall back to, so even index 0 gives null.
        Assert.Null(GUI.GetLayerObject(0));
    }

    [Fact]
    public void ABoxGetsItsObjectUnderItsLayerAndLosesItWhenItCloses()
    {
        GUIBox box = Open("a");
        GUIBoxComponent component = box.uiComponent!;
        Assert.Equal("Message", component.gameObject.name);
        Assert.Same(GUI.GetLayerObject(0)!.transform, component.transform.parent);
        // Two objects hang below each other: the component under the layer, and under the
        // component the box's gameObject, which the other tests use as the parent for content.
        Assert.Same(box.gameObject!.transform.parent, component.transform);
        Assert.True(component.gameObject.activeSelf);

        box.InitOut();
        // The tick finishes the closing and clears the box's references; the component's object
        // itself is found missing only after the frame below.
        box.Tick(0.1f);
        Assert.Null(box.uiComponent);
        Assert.Null(box.gameObject);
        Frames(1);
        Assert.True(EngineObject.IsMissing(component));
    }

    [Fact]
    public void TheCanvasObjectsReachTheUICommandList()
    {
        GUIBox box = Open("a");
        var texture = new Texture2D(2, 2);
        UIHelper.CreateImage(texture, null, new Rect(10, 20, 30, 40), box.gameObject);
        UIHelper.CreateText("Hello", new Rect(0, 0, 50, 20), TextFormat.Default, box.gameObject);
        // The command list is filled while a frame runs, so the image and the text must exist
        // before it.
        Frames(1);
        ReadOnlySpan<GUICommand> commands = EngineHost.UICommands.AsSpan();
        Assert.Contains(commands.ToArray(), c => c.texture == texture);
        Assert.Contains(commands.ToArray(), c => c.text == "Hello");
    }

    [Fact]
    public void PlacedObjectsHangFromTheParentsUpperLeftCorner()
    {
        GameObject panel = UIHelper.CreateContentPanel("Panel", null, new Rect(5, 6, 7, 8), GUI.GetLayerObject(0));
        Image image = UIHelper.CreateImage(null, null, new Rect(10, 20, 30, 40), panel);
        RectTransform rect = image.rectTransform;
        // Anchors and pivot at 0, 1 mean the parent's upper-left corner, with y pointing up. The
        // rect at 10, 20 therefore becomes the position 10, -20, while its size of 30 by 40 is
        // kept.
        Assert.Equal((new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1)), (rect.anchorMin, rect.anchorMax, rect.pivot));
        Assert.Equal((new Vector2(10, -20), new Vector2(30, 40)), (rect.anchoredPosition, rect.sizeDelta));
        Assert.Equal(Vector3.one, rect.transform.localScale);
        Assert.NotNull(panel.GetComponent<RectMask2D>());
        // An image from the helper does not catch the pointer by itself; a test that needs this
        // sets raycastTarget.
        Assert.False(image.raycastTarget);
    }

    [Fact]
    public void TextsAndImagesGoBackToThePoolAndAreReusedOldestFirst()
    {
        GameObject parent = GUI.GetLayerObject(0)!;
        Text first = UIHelper.CreateText("one", new Rect(0, 0, 10, 10), TextFormat.Default, parent);
        Text second = UIHelper.CreateText("two", new Rect(0, 0, 10, 10), TextFormat.Default, parent);
        Image image = UIHelper.CreateImage(null, null, new Rect(0, 0, 10, 10), parent);
        // Switched off and tinted before it is given back, to show that neither state is passed on
        // to the next user.
        first.gameObject.SetActive(false);
        first.tint = Color.red;
        GUI.NewUIPool!.Add([first, second], [image], null);
        // A text given back is emptied and moved under the pool's object.
        Assert.Equal(("", GUI.NewUIPool.GameObject.transform), (first.text, first.transform.parent));

        Text again = UIHelper.CreateText("three", new Rect(1, 2, 3, 4), TextFormat.Default, parent);
        // first was added before second and so comes out first, active again and white.
        Assert.Same(first, again);
        Assert.True(again.gameObject.activeSelf);
        Assert.Equal(("three", Color.white, parent.transform), (again.text, again.tint, again.transform.parent));
        Assert.Same(second, UIHelper.CreateText("four", new Rect(0, 0, 1, 1), TextFormat.Default, parent));
        // Both returned texts are in use by now, so a further request cannot get first again.
        Assert.NotSame(first, UIHelper.CreateText("five", new Rect(0, 0, 1, 1), TextFormat.Default, parent));

        // A forced image is always new and never taken from the pool.
        Assert.NotSame(image, UIHelper.CreateImageForce(null, null, new Rect(0, 0, 1, 1), parent));
        // The image is still there to be taken, which shows that the forced call above left the
        // pool alone.
        Assert.Same(image, UIHelper.CreateImage(null, null, new Rect(0, 0, 1, 1), parent));
    }

    [Fact]
    public void AClosedBoxsLabelsAreTakenByTheNextBox()
    {
        GUIBox box = Open("a");
        Text text = UIHelper.CreateText("a", new Rect(0, 0, 10, 10), TextFormat.Default, box.gameObject);
        // Handing the text to the component is what lets the closing box give it back to the pool;
        // the portrait is handed over through a setter of its own.
        box.uiComponent!.AddTextLabel(text);
        Image portrait = UIHelper.CreateImage(null, null, new Rect(0, 0, 10, 10), box.gameObject);
        box.uiComponent.SetPortraitLabel(portrait);
        box.InitOut();
        box.Tick(0.1f);

        GUIBox next = Open("b");
        Assert.Same(text, UIHelper.CreateText("b", new Rect(0, 0, 10, 10), TextFormat.Default, next.gameObject));
        Assert.Same(portrait, UIHelper.CreateImage(null, null, new Rect(0, 0, 10, 10), next.gameObject));
    }

    [Fact]
    public void AShadowIsAddedBesideAnOutlineInsteadOfReusingIt()
    {
        var format = new TextFormat(0, 1) { showShadow = false, showOutline = true, outlineOffset = new Vector2(2, 3) };
        Text text = UIHelper.CreateText("x", new Rect(0, 0, 10, 10), format, GUI.GetLayerObject(0));
        // The outline must not be returned as the shadow, or the update below would write the
        // shadow's offset into it instead of adding a second component.
        Assert.Null(UIHelper.GetShadow(text.gameObject));
        format.showShadow = true;
        format.shadowOffset = new Vector2(4, 5);
        UIHelper.UpdateTextFormat(text, format);
        Shadow shadow = UIHelper.GetShadow(text.gameObject)!;
        Outline outline = text.GetComponent<Outline>()!;
        Assert.NotSame(outline, shadow);
        // The offsets are given with y down and the effects use y up, so 4, 5 becomes 4, -5 and 2,
        // 3 becomes 2, -3.
        Assert.Equal((new Vector2(4, -5), new Vector2(2, -3)), (shadow.effectDistance, outline.effectDistance));
    }

    [Fact]
    public void ABoxScaledToNothingKeepsATinyScale()
    {
        GUIBox box = Open("a");
        box.currentScale = Vector2.zero;
        // No time passes in this tick; it carries the box's current state over to the component.
        box.Tick(0);
        Vector3 scale = box.uiComponent!.transform.localScale;
        Assert.Equal((0.0001f, 0.0001f), (scale.x, scale.y));
    }

    [Fact]
    public void TheNoFlashMarkerKeepsAGraphicOutOfTheFlashButNotOutOfTheBoxColour()
    {
        GUIBox box = Open("a");
        Image plain = UIHelper.CreateImage(null, null, new Rect(0, 0, 1, 1), box.gameObject);
        Image marked = UIHelper.CreateImage(null, null, new Rect(0, 0, 1, 1), box.gameObject);
        marked.gameObject.AddComponent<NoFlashComponent>();
        // The images were added after the box had opened. The flag tells the component that its
        // content changed, so that the tick reaches them too.
        box.uiComponent!.ContentUpdated = true;
        box.doFlash = true;
        box.flashColor = Color.red;
        box.Tick(0);
        // The marked image stays white during the flash, while the plain one takes the flash
        // colour.
        Assert.Equal((Color.red, Color.white), (plain.tint, marked.tint));

        box.doFlash = false;
        box.color = Color.green;
        box.Tick(0);
        Assert.Equal((Color.green, Color.green), (plain.tint, marked.tint));
    }

    /// <summary>
    /// Without the focus a focusable box is not clickable, while one that is not focusable needs no
    /// focus. The last two rows differ only in the pause, which takes the clickability from a
    /// focused box.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false)]
    [InlineData(false, false, false, true)]
    [InlineData(true, true, false, true)]
    [InlineData(true, true, true, false)]
    public void TheBoxUIIsClickableWhenFocusedOrNotFocusableAndNotStoppedByThePause(bool focusable, bool focused, bool paused, bool interactable)
    {
        // Takes the focus in the rows where the tested box must not have it. Opening a box can
        // move the focus, so it is set outright in either case.
        GUIBox other = Open("other");
        GUIBox box = Open("box", focusable: focusable);
        if (focused)
        {
            box.SetFocus();
        }
        else
        {
            other.SetFocus();
        }
        if (paused)
        {
            Halvex.Game.PauseGame(true, false, false);
        }
        box.Tick(0);
        Assert.Equal(interactable, box.uiComponent!.GetComponent<CanvasGroup>()!.interactable);
    }

    // Cameras: the main one (near clip 0.3) and one under "Rig" (near clip 1).
    [Theory]
    [InlineData(true, "", true, true, "main", 0.8f)]
    [InlineData(false, "Rig", true, true, "rig", 1.5f)]
    [InlineData(false, "Nowhere", true, false, "main", 0.5f)]
    [InlineData(false, "Nowhere", false, true, "", 0.5f)]
    public void AScreenSpaceCameraCanvasTakesItsCameraAndPlaneDistance(bool useMain, string find, bool fallback, bool nearOffset, string expected, float distance)
    {
        Camera main = new GameObject("main") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // The camera sits on a child of the object that the name finds, so the search has to look
        // below it. The expected name is that of the child, "rig", not "Rig".
        var rig = new GameObject("Rig");
        var child = new GameObject("rig");
        child.transform.SetParent(rig.transform);
        child.AddComponent<Camera>().nearClipPlane = 1;
        NewUISettings ui = GUI.Settings.newUI;
        (ui.useScreenSpaceCamera, ui.useMainCamera, ui.mainCameraFallback, ui.nearPlaneOffset, ui.planeDistance) = (true, useMain, fallback, nearOffset, 0.5f);
        ui.findCamera = new FindObjectSetting { name = find };

        GUI.UpdateUICamera();

        // When the name finds nothing, the fallback decides: the main camera with it, no camera
        // without it.
        Assert.Equal(expected, GUI.Canvas!.worldCamera?.gameObject.name ?? string.Empty);
        // The offset adds the chosen camera's near clip to the 0.5 of the settings: 0.3 gives 0.8
        // for the main camera, 1 gives 1.5 for the rig. With the offset off, or with no camera to
        // read it from, the distance stays 0.5.
        Assert.Equal(distance, GUI.Canvas.planeDistance, 4);
        Assert.NotNull(main);
    }

    [Fact]
    public void AnOverlayCanvasKeepsNoCamera()
    {
        // A main camera exists, so the null below comes from the overlay mode and not from a lack
        // of cameras.
        _ = new GameObject("main") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        GUI.UpdateUICamera();
        Assert.Null(GUI.Canvas!.worldCamera);
        Assert.Equal(RenderMode.ScreenSpaceOverlay, GUI.Canvas.renderMode);
    }

    [Fact]
    public void APooledNameBoxAndTheLabelsKeptUntilClosingGoBackToThePool()
    {
        var template = new GameObject("Name Box Template");
        GUIBox box = Open("a");
        GameObject nameBox = UIHelper.InstantiateObject(template, "Name Box", new Rect(0, -20, 80, 20), box.gameObject);
        // Records which template the copy was made from, so the pool can hand it out again for
        // that same template.
        box.uiComponent!.AddPrefabUnregister(template, nameBox);
        box.uiComponent.NameBox = nameBox;
        Text name = UIHelper.CreateText("Aria", new Rect(0, 0, 80, 20), TextFormat.Default, nameBox);
        // The text lies inside the name box but is registered by itself, so it returns to the pool
        // as an object of its own.
        box.uiComponent.AddTextLabelUnregister(name);
        GUIBox plain = Open("b");
        // Set as the name box without being registered with a template, so there is nothing to
        // file it under in the pool.
        var ownNameBox = new GameObject("Own Name Box");
        plain.uiComponent!.NameBox = ownNameBox;

        box.InitOut();
        box.Tick(0.1f);
        plain.InitOut();
        plain.Tick(0.1f);
        // Whatever the closing destroys is gone after this frame, so a name box that still exists
        // was kept by the pool.
        Frames(1);

        Transform pool = GUI.NewUIPool!.GameObject.transform;
        Assert.False(EngineObject.IsMissing(nameBox));
        // The text has left the name box: both lie directly under the pool, and the text is empty.
        Assert.Equal((pool, pool, string.Empty), (nameBox.transform.parent, name.transform.parent, name.text));
        // A name box made for the box alone goes with it.
        Assert.True(EngineObject.IsMissing(ownNameBox));
        GUIBox next = Open("c");
        Assert.Same(nameBox, UIHelper.InstantiateObject(template, "Name Box", new Rect(0, -20, 80, 20), next.gameObject));
        Assert.Same(name, UIHelper.CreateText("Bo", new Rect(0, 0, 80, 20), TextFormat.Default, next.gameObject));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AUIObjectUnderThePointerCountsAsOverTheGUIWhenTheSettingsAskForIt(bool usePointerOverGameObject, bool over)
    {
        // A forced image is a new object, so switching on raycastTarget does not touch one from
        // the pool.
        Image target = UIHelper.CreateImageForce(null, null, new Rect(0, 0, 100, 100), GUI.GetLayerObject(0));
        target.raycastTarget = true;
        GUI.Settings.newUI.usePointerOverGameObject = usePointerOverGameObject;
        // 550 from the bottom is 50 from the top, so the pointer is inside the target of 100 by
        // 100 in the upper-left corner.
        Backend.ScriptedInput.MoveMouse(50, 600 - 50);
        Frames(1);

        // The point passed in lies far outside the screen, so a true result can only come from the
        // object under the mouse.
        Assert.Equal(over, GUI.CheckCursorOver(new Vector2(-500, -500)));
    }
}
