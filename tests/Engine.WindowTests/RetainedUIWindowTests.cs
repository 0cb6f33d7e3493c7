/*
 * Runs the game on a scene written as JSON into a temporary project and judges the canvas by the
 * colours in its screenshot. The constructor writes the scene before either test starts the game.
 * One test takes a still picture through Shot; the other feeds a click and a drag through an input
 * script and looks at the result. The position constants go into the scene, the script and the
 * checks alike, so moving a control moves all three, while the other objects' places are repeated
 * as plain numbers in the checks.
 */
using System.Globalization;

namespace Engine.WindowTests;

public sealed class RetainedUIWindowTests : IDisposable
{
    // Screen places, top left origin: each object sits at anchors and pivot (0, 1), so (x, -y) is its top left corner.
    private const int SliderX = 60, SliderY = 440, SliderWidth = 400, SliderHeight = 30;
    /// <summary>
    /// The button's onClick calls Switch on the lamp, so the lamp's colour tells whether a click
    /// arrived.
    /// </summary>
    private const int ButtonX = 600, ButtonY = 440;
    private const int LampX = 860, LampY = 440;

    /// <summary>
    /// With two dollar signs, single braces are JSON and double ones insert a value. Places inside
    /// a parent count from that parent's top left corner: "Inside" at 50, 50 in "Masked" at 60, 220
    /// starts at 110, 270 on screen.
    /// </summary>
    private static readonly string Scene = $$"""
        { "objects": [
          { "name": "Camera", "tag": "MainCamera", "components": [ { "type": "Camera", "fields": { "backgroundColor": [0, 0, 0, 1] } } ] },
          { "name": "EventSystem", "components": [ { "type": "EventSystem" }, { "type": "StandaloneInputModule" } ] },
          { "name": "Canvas", "components": [ { "type": "Canvas" } ], "children": [
            {{Box("Panel", 20, 20, 1000, 600, "[0.2, 0.2, 0.6, 1]")}},
            {{Box("Picture", 60, 60, 100, 100, "[1, 0, 0, 1]")}},
            { "name": "Title", "components": [
              {{Place(200, 60, 500, 100)}},
              { "type": "Text", "fields": { "text": "HALVEX", "fontSize": 64, "color": [1, 1, 1, 1] } },
              { "type": "Shadow", "fields": { "effectColor": [0, 0, 0, 1], "effectDistance": [6, -6] } }
            ] },
            { "name": "Masked", "components": [ {{Place(60, 220, 100, 100)}}, { "type": "Image", "fields": { "color": [0, 0.6, 0, 1] } }, { "type": "Mask" } ],
              "children": [ {{Box("Inside", 50, 50, 100, 100, "[1, 1, 0, 1]")}} ] },
            { "name": "Clipped", "components": [ {{Place(260, 220, 100, 100)}}, { "type": "RectMask2D" } ],
              "children": [ {{Box("Inside", 50, 50, 100, 100, "[0, 1, 1, 1]")}} ] },
            { "name": "Slider", "components": [
              {{Place(SliderX, SliderY, SliderWidth, SliderHeight)}},
              { "type": "Image", "fields": { "color": [0.5, 0.5, 0.5, 1] } },
              { "type": "Slider", "fields": { "value": 0.25, "fillRect": { "ref": "fill" }, "handleRect": { "ref": "handle" } } }
            ], "children": [
              { "name": "Fill", "id": "fill", "components": [ { "type": "RectTransform", "fields": { "sizeDelta": [0, 0] } }, { "type": "Image", "fields": { "color": [1, 0.5, 0, 1] } } ] },
              { "name": "Handle", "id": "handle", "components": [ { "type": "RectTransform", "fields": { "sizeDelta": [20, -10] } }, { "type": "Image", "fields": { "color": [1, 1, 1, 1] } } ] }
            ] },
            { "name": "Button", "components": [
              {{Place(ButtonX, ButtonY, 200, 60)}},
              { "type": "Image", "fields": { "color": [0.8, 0.8, 0.8, 1] } },
              { "type": "Button", "fields": { "onClick": [ { "target": { "ref": "lamp" }, "method": "Switch" } ] } }
            ] },
            { "name": "Lamp", "id": "lamp", "components": [
              {{Place(LampX, LampY, 60, 60)}},
              { "type": "Image", "fields": { "color": [1, 0, 0, 1] } },
              { "type": "ColorSwitch", "fields": { "graphic": { "ref": "lamp" }, "otherColor": [0, 1, 0, 1] } }
            ] }
          ] }
        ] }
        """;

    private readonly TestFolder project = TestFolder.Create("ui-project");

    /// <summary>
    /// xUnit makes a new instance for each test, so each one gets its own folder and its own copy
    /// of the scene.
    /// </summary>
    public RetainedUIWindowTests() => project.Write("Scenes/UI.scene.json", Scene);

    public void Dispose() => project.Dispose();

    [WindowFact]
    public void TheCanvasDrawsPanelImageShadowedTextMasksAndSliderWhereTheyAre()
    {
        Screenshot shot = Shot("still", []);

        // Expected colours are the scene's fractions times 255: 0.2 gives 51 and 0.6 gives 153.
        AssertColour(shot, 40, 40, (51, 51, 153), "panel");
        AssertColour(shot, 110, 110, (255, 0, 0), "image");
        AssertColour(shot, 80, 240, (0, 153, 0), "mask graphic");
        // The mask ends at 160, 320 and its child starts at 110, 270, so this point lies in their
        // overlap.
        AssertColour(shot, 140, 300, (255, 255, 0), "masked child inside its mask");
        AssertColour(shot, 340, 300, (0, 255, 255), "clipped child inside its rectangle");
        // The children reach 50 pixels past their masks' right and bottom edges.
        for (int d = 1; d <= 3; d++)
        {
            // Columns 157 to 159 must still be yellow and 161 to 163 the panel's blue; column 160,
            // right at the edge, is not tested.
            AssertColour(shot, 160 - d, 300, (255, 255, 0), "masked child at the mask's edge");
            AssertColour(shot, 160 + d, 300, (51, 51, 153), "masked child past the mask's edge");
            AssertColour(shot, 140, 320 + d, (51, 51, 153), "masked child below the mask");
            AssertColour(shot, 360 - d, 300, (0, 255, 255), "clipped child at the edge");
            AssertColour(shot, 360 + d, 300, (51, 51, 153), "clipped child past the edge");
        }

        AssertColour(shot, ButtonX + 100, ButtonY + 30, (204, 204, 204), "button");
        AssertColour(shot, LampX + 30, LampY + 30, (255, 0, 0), "lamp before the click");
        // A value of 0.25 on a 400 wide slider ends the fill 100 pixels in, give or take 5.
        Assert.InRange(FillEnd(shot), SliderX + 95, SliderX + 105);

        // The shadow is the text moved 6 right and 6 down: its far edges are the text's plus 6, and nothing of it lies left of or above the text.
        static bool White((byte R, byte G, byte B) p) => p.R > 230 && p.G > 230 && p.B > 230;
        // Black can stand for the shadow because the panel behind the title is blue and covers the
        // camera's black background there.
        static bool Black((byte R, byte G, byte B) p) => p.R < 30 && p.G < 30 && p.B < 30;
        (int X0, int Y0, int X1, int Y1) text = Bounds(shot, 200, 60, 720, 180, White);
        (int X0, int Y0, int X1, int Y1) shadow = Bounds(shot, 200, 60, 720, 180, Black);
        // Also catches text that wasn't drawn: Bounds then returns its start values, whose
        // difference wraps round to 1 in unchecked arithmetic, far below 100.
        Assert.True(text.X1 - text.X0 > 100 && text.Y1 - text.Y0 > 20, $"text drawn at {text}");
        Assert.InRange(shadow.X1 - text.X1, 5, 7);
        Assert.InRange(shadow.Y1 - text.Y1, 5, 7);
        Assert.True(shadow.X0 > text.X0 && shadow.Y0 > text.Y0, $"shadow {shadow} reaches past the text {text} up or left");
    }

    [WindowFact]
    public void AClickOnTheButtonRunsItsWiredCallAndADragMovesTheSlider()
    {
        string shotPath = project.Combine("after.png");
        // The script's rows count from the window's bottom.
        int y = 720 - (SliderY + SliderHeight / 2);
        var script = new System.Text.StringBuilder();
        // The button's centre is 470 from the top, so the script gets 250.
        script.Append(CultureInfo.InvariantCulture, $"30 point {ButtonX + 100} {720 - (ButtonY + 30)}\n+10 hold Mouse0 12\n");
        // A move in the release's frame would place the release off the button; pressed on the handle, so only the
        // drag can move the value to three quarters.
        script.Append(CultureInfo.InvariantCulture, $"+20 point {SliderX + SliderWidth / 4} {y}\n+10 down Mouse0\n");
        // Five moves of 40 pixels take the pointer from 160 to 360, which is 300 into the slider
        // or three quarters of its width.
        for (int step = 1; step <= 5; step++)
            script.Append(CultureInfo.InvariantCulture, $"+6 point {SliderX + SliderWidth / 4 + step * SliderWidth / 10} {y}\n");
        script.Append("+12 up Mouse0\n");
        GameProcess.Result result = GameProcess.Run(["--project", project.Path, "--scene", "UI", "--frames", "250", "--screenshot", shotPath,
            "--input-script", project.Write("click-drag.txt", script.ToString())]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var shot = Screenshot.Load(shotPath);
        // Green is the switch's otherColor, so the click went from the button through its wired
        // call to the lamp.
        AssertColour(shot, LampX + 30, LampY + 30, (0, 255, 0), "lamp after the click");
        Assert.InRange(FillEnd(shot), SliderX + 295, SliderX + 305);
    }

    private Screenshot Shot(string name, string[] args)
    {
        string path = project.Combine(name + ".png");
        GameProcess.Result result = GameProcess.Run(["--project", project.Path, "--scene", "UI", "--frames", "30", "--screenshot", path, .. args]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        // Leaving out the first letter matches both "Error" and "error", so a logged error fails
        // the test even with exit code 0.
        Assert.DoesNotContain("rror", result.Output + result.Error);
        return Screenshot.Load(path);
    }

    /// <summary>The first column right of the slider's start, along its upper band (the handle is 20 high in the middle), that is no longer the fill's orange.</summary>
    private static int FillEnd(Screenshot shot)
    {
        int x = SliderX;
        // The handle is 30 - 10 = 20 high and centred, so it covers rows 445 to 465. Row 443 runs
        // above it, where the handle can't hide the end of the fill. An empty fill gives SliderX,
        // a full one SliderX + SliderWidth.
        while (x < SliderX + SliderWidth && IsOrange(shot[x, SliderY + 3]))
            x++;
        return x;

        // The fill's green of 0.5 is about 128; the wide range around it allows for blending.
        static bool IsOrange((byte R, byte G, byte B) p) => p.R > 230 && p.G is > 110 and < 145 && p.B < 20;
    }

    /// <summary>
    /// Finds the smallest box around the matching pixels. The area searched leaves out x1 and y1,
    /// but the result includes its last column and row. Without a match the minima stay at
    /// int.MaxValue and the maxima at int.MinValue, so callers must check the size first.
    /// </summary>
    private static (int X0, int Y0, int X1, int Y1) Bounds(Screenshot shot, int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> match)
    {
        (int X0, int Y0, int X1, int Y1) b = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (match(shot[x, y]))
                    b = (Math.Min(b.X0, x), Math.Min(b.Y0, y), Math.Max(b.X1, x), Math.Max(b.Y1, y));
            }
        }
        return b;
    }

    /// <summary>
    /// Allows 6 per channel for rounding in the drawing, and names the object and the colour found
    /// when it fails.
    /// </summary>
    private static void AssertColour(Screenshot shot, int x, int y, (int R, int G, int B) expected, string what)
    {
        (byte r, byte g, byte b) = shot[x, y];
        bool near = Math.Abs(r - expected.R) <= 6 && Math.Abs(g - expected.G) <= 6 && Math.Abs(b - expected.B) <= 6;
        Assert.True(near, $"{what} at ({x}, {y}) is ({r}, {g}, {b}), not {expected}");
    }

    /// <summary>
    /// Callers count y downwards from the top, while anchoredPosition counts upwards, hence the
    /// minus: Place(60, 440, 400, 30) gives [60, -440]. Anchors and pivot must stay at the top left
    /// for this to hold.
    /// </summary>
    private static string Place(int x, int y, int width, int height) => string.Create(CultureInfo.InvariantCulture,
        $$"""{ "type": "RectTransform", "fields": { "anchorMin": [0, 1], "anchorMax": [0, 1], "pivot": [0, 1], "anchoredPosition": [{{x}}, {{-y}}], "sizeDelta": [{{width}}, {{height}}] } }""");

    /// <summary>
    /// The colour is pasted in as JSON text, so it has to be a complete array such as "[1, 0, 0,
    /// 1]"; the name isn't escaped either.
    /// </summary>
    private static string Box(string name, int x, int y, int width, int height, string colour) =>
        $$"""{ "name": "{{name}}", "components": [ {{Place(x, y, width, height)}}, { "type": "Image", "fields": { "color": {{colour}} } } ] }""";
}
