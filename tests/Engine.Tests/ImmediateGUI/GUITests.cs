using Engine.Content;
using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;

namespace Engine.Tests.ImmediateGUI;

public sealed class GUITests : HeadlessFixture
{
    private const int ScreenHeight = 600;
    private readonly ScriptedInputSource device = new();

    // 16 px font: 8 px per character, 20 px lines with the fixed-advance metric.
    private readonly GUIStyle plain = new() { fontSize = 16, normal = { textColor = Color.white } };

    public GUITests()
        : base(800, ScreenHeight, 1.0 / 60.0, startEngine: false)
    {
        Input.Source = device;
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10f, 20f)]
    [InlineData(TextAnchor.UpperRight, 178f, 20f)]
    [InlineData(TextAnchor.MiddleCenter, 94f, 60f)]
    [InlineData(TextAnchor.LowerCenter, 94f, 100f)]
    [InlineData(TextAnchor.LowerRight, 178f, 100f)]
    public void LabelTextIsPlacedByAlignment(TextAnchor anchor, float x, float y)
    {
        plain.alignment = anchor;
        Frame(() => GUI.Label(new Rect(10f, 20f, 200f, 100f), "abcd", plain));

        GUICommand text = Assert.Single(Commands(), c => c.kind == GUICommandKind.Text);
        Assert.Equal(new Rect(x, y, 32f, 20f), text.rect);
        Assert.Equal("abcd", text.TextSpan.ToString());
    }

    [Theory]
    [InlineData("hello world foo", 100f, new[] { "hello world", "foo" })]
    [InlineData("abcdefghijklmno", 80f, new[] { "abcdefghij", "klmno" })]
    [InlineData("one\n\ntwo  three", 1000f, new[] { "one", "", "two  three" })]
    [InlineData("fits exactly", 96f, new[] { "fits exactly" })]
    public void WrappedTextBreaksAtSpacesAndCutsLongWords(string text, float width, string[] expected)
    {
        plain.wordWrap = true;
        Frame(() => GUI.Label(new Rect(0f, 0f, width, 500f), text, plain));

        var lines = Commands().Where(c => c.kind == GUICommandKind.Text).ToList();
        Assert.Equal(expected.Where(l => l.Length > 0), lines.Select(c => c.TextSpan.ToString()));
        Assert.Equal(20f * (expected.Length - 1), lines[^1].rect.y);
        Assert.Equal(20f * expected.Length, plain.CalcHeight(new GUIContent(text), width));
    }

    [Fact]
    public void CalcSizeCountsPaddingLongestLineAndImage()
    {
        plain.padding = new RectOffset(1, 2, 3, 4);
        Vector2 size = plain.CalcSize(new GUIContent("ab\nabcd", new Texture2D(10, 50)));

        Assert.Equal(new Vector2(10f + 32f + 3f, 50f + 7f), size);
    }

    [Fact]
    public void AButtonFiresOnTheFrameAClickIsReleasedOverIt()
    {
        var rect = new Rect(10f, 10f, 100f, 30f);
        MoveTo(50f, 20f);
        Assert.False(Frame(() => GUI.Button(rect, "Go")));

        device.PressMouseButton(0);
        Assert.False(Frame(() => GUI.Button(rect, "Go")));
        Assert.False(Frame(() => GUI.Button(rect, "Go")));

        device.ReleaseMouseButton(0);
        Assert.True(Frame(() => GUI.Button(rect, "Go")));
        Assert.False(Frame(() => GUI.Button(rect, "Go")));
    }

    [Fact]
    public void AGroupMovesWhatIsDrawnInItAndClipsItToItsRectangleNestedGroupsToBoth()
    {
        plain.normal.backgroundColor = Color.red;
        Frame(() =>
        {
            GUI.BeginGroup(new Rect(100f, 50f, 200f, 100f));
            GUI.Box(new Rect(10f, 10f, 50f, 20f), "", plain);
            GUI.BeginGroup(new Rect(150f, 80f, 100f, 100f));
            GUI.Box(new Rect(0f, 0f, 10f, 10f), "", plain);
            GUI.EndGroup();
            GUI.EndGroup();
            GUI.Box(new Rect(0f, 0f, 10f, 10f), "", plain);
        });
        List<GUICommand> fills = Commands();
        Assert.Equal(3, fills.Count);
        Assert.Equal(new Vector3(110f, 60f, 0f), fills[0].matrix.MultiplyPoint3x4(new Vector3(fills[0].rect.x, fills[0].rect.y, 0f)));
        Assert.True(fills[0].hasClip);
        Assert.Equal(new Rect(0f, 0f, 200f, 100f), fills[0].clip);
        // The inner group starts at (250, 130) and ends with the outer one at (300, 150).
        Assert.Equal(new Vector3(250f, 130f, 0f), fills[1].matrix.MultiplyPoint3x4(Vector3.zero));
        Assert.Equal(new Rect(0f, 0f, 50f, 20f), fills[1].clip);
        Assert.False(fills[2].hasClip);
        Assert.Equal(Matrix4x4.identity, fills[2].matrix);
        Assert.Equal(0, GUI.GroupDepth);
    }

    [Fact]
    public void InAGroupButtonsAndThePressTestUseItsCoordinatesAndIgnoreThePointerOutsideIt()
    {
        var inGroup = new Rect(0f, 0f, 100f, 30f);
        MoveTo(60f, 25f);
        device.PressMouseButton(0);
        bool pressed = false;
        bool outside = true;
        Frame(() =>
        {
            GUI.BeginGroup(new Rect(50f, 20f, 20f, 20f));
            pressed = GUI.PressedIn(inGroup);
            GUI.EndGroup();
            outside = GUI.PressedIn(new Rect(0f, 0f, 10f, 10f));
            return false;
        });
        Assert.True(pressed);
        Assert.False(outside);
        Assert.False(Frame(() => GUI.PressedIn(new Rect(50f, 20f, 20f, 20f))));

        // Released at (80, 25): inside the button's rectangle but outside the group, so no click.
        MoveTo(80f, 25f);
        device.ReleaseMouseButton(0);
        Assert.False(Frame(() =>
        {
            GUI.BeginGroup(new Rect(50f, 20f, 20f, 20f));
            bool clicked = GUI.Button(inGroup, "Go");
            GUI.EndGroup();
            return clicked;
        }));
    }

    [Theory]
    [InlineData(200f, 20f, 50f, 20f)]
    [InlineData(50f, 20f, 200f, 20f)]
    public void AClickThatStartsOrEndsOutsideDoesNotFire(float pressX, float pressY, float releaseX, float releaseY)
    {
        var rect = new Rect(10f, 10f, 100f, 30f);
        MoveTo(pressX, pressY);
        device.PressMouseButton(0);
        Frame(() => GUI.Button(rect, "Go"));

        MoveTo(releaseX, releaseY);
        device.ReleaseMouseButton(0);
        Assert.False(Frame(() => GUI.Button(rect, "Go")));
    }

    [Fact]
    public void AReleaseWhosePressNoGUIPassSawDoesNotFire()
    {
        var rect = new Rect(10f, 10f, 100f, 30f);
        MoveTo(50f, 20f);
        device.PressMouseButton(0);
        Frame(() => GUI.Button(rect, "Go"));
        device.ReleaseMouseButton(0);
        Frame(() => GUI.Button(rect, "Go"));

        // A second press and release over the button while the GUI pass was not running.
        device.PressMouseButton(0);
        Input.BeginFrame(0.016f);
        device.ReleaseMouseButton(0);
        Assert.False(Frame(() => GUI.Button(rect, "Go")));
    }

    [Fact]
    public void ButtonsHitTestThroughTheGUIMatrixAndOnlyOneTakesAClick()
    {
        // The button spans (0,0)-(50,20) in GUI space, (0,0)-(100,40) on screen.
        var rect = new Rect(0f, 0f, 50f, 20f);
        MoveTo(90f, 35f);
        device.PressMouseButton(0);
        Frame(() => GUI.Button(rect, "A"));
        device.ReleaseMouseButton(0);

        (bool, bool) fired = (false, false);
        Frame(() =>
        {
            GUI.matrix = Matrix4x4.Scale(new Vector3(2f, 2f, 1f));
            fired = (GUI.Button(rect, "A"), GUI.Button(rect, "B"));
            return false;
        });

        Assert.Equal((true, false), fired);
        Assert.All(Commands(), c => Assert.Equal(2f, c.matrix.m00));
    }

    [Fact]
    public void ButtonLooksFollowHoverAndPress()
    {
        var rect = new Rect(0f, 0f, 100f, 30f);
        var style = new GUIStyle
        {
            normal = { backgroundColor = Color.red },
            hover = new GUIStyleState { backgroundColor = Color.green },
            active = new GUIStyleState { backgroundColor = Color.blue },
        };

        MoveTo(500f, 500f);
        Frame(() => GUI.Button(rect, "", style));
        Assert.Equal(Color.red, Fill().color);

        MoveTo(5f, 5f);
        Frame(() => GUI.Button(rect, "", style));
        Assert.Equal(Color.green, Fill().color);

        device.PressMouseButton(0);
        Frame(() => GUI.Button(rect, "", style));
        Assert.Equal(Color.blue, Fill().color);
    }

    [Fact]
    public void GUIColoursTintBackgroundAndContentSeparately()
    {
        plain.normal.backgroundColor = new Color(1f, 1f, 1f, 0.5f);
        Frame(() =>
        {
            GUI.color = new Color(0.5f, 0.5f, 0.5f, 1f);
            GUI.backgroundColor = new Color(1f, 0f, 0f, 1f);
            GUI.contentColor = new Color(0f, 1f, 0f, 1f);
            GUI.Box(new Rect(0f, 0f, 100f, 100f), "x", plain);
            return false;
        });

        Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), Fill().color);
        Assert.Equal(new Color(0f, 0.5f, 0f, 1f), Commands().Single(c => c.kind == GUICommandKind.Text).color);
    }

    [Fact]
    public void DisabledControlsFadeAndIgnoreClicks()
    {
        var rect = new Rect(0f, 0f, 100f, 30f);
        MoveTo(5f, 5f);
        device.PressMouseButton(0);
        Frame(() => GUI.Button(rect, "Go"));
        device.ReleaseMouseButton(0);

        bool clicked = Frame(() =>
        {
            GUI.enabled = false;
            return GUI.Button(rect, "Go");
        });

        Assert.False(clicked);
        Assert.All(Commands(), c => Assert.True(c.color.a <= 0.5f));
    }

    [Theory]
    [InlineData(ScaleMode.StretchToFill, 0f, 0f, 100f, 100f, 0f, 0f, 1f, 1f)]
    [InlineData(ScaleMode.ScaleToFit, 0f, 25f, 100f, 50f, 0f, 0f, 1f, 1f)]
    [InlineData(ScaleMode.ScaleAndCrop, 0f, 0f, 100f, 100f, 0.25f, 0f, 0.5f, 1f)]
    public void DrawTextureScaleModes(ScaleMode mode, float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        var wide = new Texture2D(200, 100);
        Frame(() =>
        {
            GUI.DrawTexture(new Rect(0f, 0f, 100f, 100f), wide, mode);
            return false;
        });

        GUICommand command = Assert.Single(Commands());
        Assert.Equal((GUICommandKind.Texture, new Rect(x, y, w, h), new Rect(u, v, uw, vh)), (command.kind, command.rect, command.uv));
        Assert.Same(wide, command.texture);
    }

    [Fact]
    public void DeeperCommandsDrawFirstAndOrderHoldsWithinADepth()
    {
        Frame(() =>
        {
            GUI.Label(new Rect(0f, 0f, 100f, 20f), "a", plain);
            GUI.depth = 5;
            GUI.Label(new Rect(0f, 0f, 100f, 20f), "b", plain);
            GUI.Label(new Rect(0f, 0f, 100f, 20f), "c", plain);
            GUI.depth = -1;
            GUI.Label(new Rect(0f, 0f, 100f, 20f), "d", plain);
            return false;
        });

        Assert.Equal(["b", "c", "a", "d"], Commands().Select(c => c.TextSpan.ToString()));
    }

    [Fact]
    public void EachFrameStartsFromCleanState()
    {
        Frame(() =>
        {
            GUI.color = Color.red;
            GUI.depth = 3;
            GUI.matrix = Matrix4x4.Scale(new Vector3(2f, 2f, 1f));
            GUI.skin = new GUISkin();
            GUI.Label(new Rect(0f, 0f, 10f, 10f), "x");
            return false;
        });

        GUI.BeginFrame(800, ScreenHeight);

        Assert.Equal(0, GUI.Commands.Count);
        Assert.Equal((Color.white, 0, Matrix4x4.identity), (GUI.color, GUI.depth, GUI.matrix));
        Assert.Equal("default", GUI.skin.name);
    }

    [Fact]
    public void EachBehavioursGUIPassStartsFromTheDefaultState()
    {
        StartEngine();
        new GameObject("leaker").AddComponent<GUIStateLeaker>();
        GUIStateReader reader = new GameObject("reader").AddComponent<GUIStateReader>();
        EngineHost.RunFrame();

        Assert.Equal((Matrix4x4.identity, Color.white, 0), reader.Seen);
    }

    [Fact]
    public void TheHostLoopRunsTheGUIPassAndHandsItsCommandsToTheBackend()
    {
        StartEngine();
        ClickCounter counter = new GameObject("menu").AddComponent<ClickCounter>();
        Backend.ScriptedInput.MoveMouse(150f, ScreenHeight - 120f);
        EngineHost.RunFrame();
        Backend.ScriptedInput.PressMouseButton(0);
        EngineHost.RunFrame();
        Backend.ScriptedInput.ReleaseMouseButton(0);
        EngineHost.RunFrame();
        EngineHost.RunFrame();

        Assert.Equal(1, counter.Clicks);
        Assert.Equal(2, Backend.LastGUICommandCount);
    }

    [Fact]
    public void APartOfATextureAndATextureWithAMaterialAreDrawnTinted()
    {
        var texture = new Texture2D(4, 4);
        var material = new Material { color = new Color(1f, 0f, 0f, 0.5f) };
        Frame(() =>
        {
            GUI.DrawTextureWithTexCoords(new Rect(0f, 0f, 8f, 8f), texture, new Rect(0f, 0f, 0.5f, 0.25f));
            GUI.DrawTexture(new Rect(10f, 0f, 8f, 8f), texture, material);
        });

        List<GUICommand> drawn = Commands();
        // Texture coordinates count from the image's bottom; commands from its top.
        Assert.Equal(new Rect(0f, 0.75f, 0.5f, 0.25f), drawn[0].uv);
        Assert.Null(drawn[0].material);
        Assert.Same(material, drawn[1].material);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), drawn[1].color);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(2, "ab")]
    [InlineData(-1, "abcd")]
    public void ALabelCanShowOnlyItsFirstCharactersWhereTheWholeTextWouldStand(int visible, string shown)
    {
        plain.alignment = TextAnchor.UpperRight;
        Frame(() => GUI.Label(new Rect(10f, 20f, 200f, 100f), "abcd", visible, plain));

        Assert.Equal(shown, string.Concat(Commands().Where(c => c.kind == GUICommandKind.Text).Select(c => c.TextSpan.ToString())));
        Assert.All(Commands(), c => Assert.Equal(178f, c.rect.x));
    }

    private bool Frame(Func<bool> onGUI)
    {
        Input.BeginFrame(0.016f);
        GUI.BeginFrame(800, ScreenHeight);
        bool result = onGUI();
        GUI.EndFrame();
        return result;
    }

    private void Frame(Action onGUI) => Frame(() =>
    {
        onGUI();
        return false;
    });

    // GUI space is y down; the input device speaks bottom-left screen pixels.
    private void MoveTo(float guiX, float guiY) => device.MoveMouse(guiX, ScreenHeight - guiY);

    private static List<GUICommand> Commands() => GUI.Commands.AsSpan().ToArray().ToList();

    private static GUICommand Fill() => Commands().Single(c => c.kind == GUICommandKind.FillRect);
}
