/*
 * Checks how GUI layers convert pointer, screen and world positions when the window size differs
 * from the design size. Start sets up five layers with different scaling, starts the framework and
 * returns its layer settings, from which the tests pick layers by index. The order of that list is
 * therefore part of the tests: a layer added in the middle would change what the InlineData rows
 * mean.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

// A design screen of 400x300 in an 800x600 window: the default GUI space is scaled by 2.
public sealed class GUILayerTests : HeadlessFixture
{
    private static DataObject Layer(string name, params (string Key, object Value)[] keys)
    {
        DataObject data = DataKeys.Of(keys);
        data.Set("name", name);
        return data;
    }

    private GUILayersSettings Start()
    {
        DataObject own = Layer("Own", ("useOwnScale", true), ("guiScaleMode", (int)GUIScaleMode.NoScale));
        DataObject both = Layer("Both", ("useOwnScale", true), ("useFullScreen", true), ("guiScaleMode", (int)GUIScaleMode.NoScale));
        DataObject centred = Layer("Centred", ("useOwnScale", true), ("guiScaleMode", (int)GUIScaleMode.ScaleToFit),
            ("guiAnchor", (int)TextAnchor.MiddleCenter));
        var game = new DataObject();
        game.Set("defaultScreen", new[] { 400f, 300f });
        StartFramework(
            ("gameSettings", game),
            ("guiLayers", DataKeys.Of(("data", new DataObject?[] { Layer("Default"), Layer("Full", ("useFullScreen", true)), own, both, centred }))));
        return Halvex.GUILayers!;
    }

    // Layers: 0 default scaling, 1 full screen, 2 own unscaled, 3 own and full screen (full screen wins), 4 own fitted and centred.
    [Theory]
    [InlineData(800, 600, 0, 10, 20, 2)]
    [InlineData(800, 600, 1, 10, 20, 2)]
    [InlineData(800, 600, 2, 20, 40, 1)]
    [InlineData(800, 600, 3, 10, 20, 2)]
    [InlineData(800, 600, 4, 10, 20, 2)]
    [InlineData(400, 300, 2, 10, 20, 1)]
    [InlineData(1000, 600, 4, -37.5f, 20, 2)]
    [InlineData(1000, 600, 1, 10, 20, 2.5f)]
    public void APointerPointIsConvertedIntoEachLayerAfterResizes(int width, int height, int layer, float x, float y, float scaleX)
    {
        GUILayersSettings layers = Start();
        if (width != 800 || height != 600)
        {
            Resize(width, height);
        }
        HalvexGUILayer found = layers.Get(layer)!;
        // The point is in the default GUI space. At 800 × 600 the unscaled layer 2 sees 10 × 2 =
        // 20. At 1000 × 600 the default space stretches by 2.5 across, while layer 4 fits at 2 and
        // is centred with 100 pixels free on the left: (25 - 100) / 2 = -37.5.
        Vector3 point = found.GetPoint(new Vector3(10, 20, 0));
        Assert.Equal((x, y), (point.x, point.y), Near);
        Assert.Equal(scaleX, found.GetScale().x, 3);
    }

    /// <summary>
    /// Equality within a tolerance has no matching hash other than a constant: pairs that count as
    /// equal must not give different hashes, so it is 0 for all of them.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Near = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f, p => 0);

    [Fact]
    public void ScreenPositionsAndTheDrawingMatrixFollowTheLayer()
    {
        GUILayersSettings layers = Start();
        // The engine's screen origin is at the bottom: its top left is the GUI origin.
        Vector3 top = layers.Get(2)!.GetScreenPosition(new Vector3(100, 600, 5));
        Assert.Equal(new Vector3(100, 0, 0), top);
        // A height of 600 from the bottom is 0 from the top, the scale of 2 turns x 100 into 50,
        // and z is dropped.
        Assert.Equal(new Vector3(50, 0, 0), layers.Get(0)!.GetScreenPosition(new Vector3(100, 600, 5)));
        Assert.Equal(HalvexCore.Instance.FullScreenMatrix, layers.Get(3)!.Matrix4x4);
        Assert.Equal(Matrix4x4.identity, layers.Get(2)!.Matrix4x4);
        // No camera in the scene: nothing to project onto.
        Assert.Equal(Vector3.zero, layers.Get(2)!.WorldToScreenPosition(new Vector3(1, 2, 3)));
    }

    [Fact]
    public void ASecondStartLeavesOneScreenSizeListenerPerOwnLayer()
    {
        GUILayersSettings layers = Start();
        // Counted after Start, so the two further calls have to leave the number as it is instead
        // of adding listeners with each call.
        int before = HalvexCore.Instance.ScreenSizeChangedListeners.Length;
        layers.InitUIMatrices();
        layers.InitUIMatrices();
        Assert.Equal(before, HalvexCore.Instance.ScreenSizeChangedListeners.Length);
    }

    [Fact]
    public void AnIndexOutsideTheListGivesTheFirstLayerAndANotFoundName()
    {
        GUILayersSettings layers = Start();
        // Get falls back to the first layer, so only the name reveals the bad index.
        Assert.Same(layers.Get(0), layers.Get(9));
        Assert.Equal("GUI Layer(9) not found", layers.GetName(9));
        Assert.Equal(4, layers.Get(4)!.RealID);
    }

    [Fact]
    public void AProjectWithoutLayersHasOneDefaultLayer()
    {
        StartFramework();
        Assert.Equal(["Default Layer"], Halvex.GUILayers!.GetNames(false));
        Assert.False(Halvex.GUILayers.Get(0)!.useFullScreen || Halvex.GUILayers.Get(0)!.useOwnScale);
    }
}
