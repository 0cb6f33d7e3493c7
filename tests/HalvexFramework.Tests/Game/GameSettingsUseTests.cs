/*
 * Checks that the distance, height, range, screen and visibility helpers follow the settings of
 * the running game. The constructor only asks for a 960 x 540 screen, and each test calls
 * StartFramework itself. Asserts before that call therefore show what a helper does without a
 * game, and those after it show the same helper reading Halvex.GameSettings or
 * Halvex.BattleSettings. Settings have to be changed after the start, because they are reached
 * through Halvex.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Tests.Utilities;
using HalvexFramework.Utilities;
using DistanceRange = HalvexFramework.Utilities.Range;

namespace HalvexFramework.Tests.Game;

// Helpers that read the game's settings: the horizontal plane, the battle range, the UI matrices.
public sealed class GameSettingsUseTests : HeadlessFixture
{
    public GameSettingsUseTests()
        : base(960, 540)
    {
    }

    [Fact]
    public void DistancesUseTheGamesHorizontalPlane()
    {
        var a = new Vector3(0, 0, 0);
        var b = new Vector3(3, 4, 12);
        // With true the height is left out, and without a game the height is y. Lifting the start
        // to b's y of 4 leaves the root of 3 x 3 + 12 x 12, about 12.37.
        Assert.Equal(Vector3.Distance(new Vector3(0, 4, 0), b), VectorHelper.Distance(a, b, true), 4);
        StartFramework();
        Halvex.GameSettings!.horizontalPlane = HorizontalPlaneType.XY;
        // In the XY plane z is the height: 3 and 4 give 5, while keeping the height adds the 12
        // and gives 13.
        Assert.Equal(5f, VectorHelper.Distance(a, b, true), 4);
        Assert.Equal(13f, VectorHelper.Distance(a, b, false), 4);
        var user = new GameObject("User");
        var target = new GameObject("Target");
        target.transform.position = b;
        Assert.Equal(5f, VectorHelper.Distance(user, target, true), 4);
        // A missing target counts as infinitely far away, not as distance 0.
        Assert.Equal(float.PositiveInfinity, VectorHelper.Distance(user, null, true));
    }

    [Fact]
    public void HeightCheckUsesTheGamesHeightAxis()
    {
        var check = new HeightDifferenceCheck { isAbove = true, aboveMin = 1 };
        // The offset of 2 lies on z, which is not the height yet. Once the plane is XY, the same
        // check sees a height of 2, above the minimum of 1.
        Assert.False(check.Check(Vector3.zero, new Vector3(0, 0, 2)));
        StartFramework();
        Halvex.GameSettings!.horizontalPlane = HorizontalPlaneType.XY;
        Assert.True(check.Check(Vector3.zero, new Vector3(0, 0, 2)));
    }

    [Fact]
    public void BattleRangeIsTheBattleSettingsRangeWhenUsed()
    {
        Assert.Same(DistanceRange.Infinity, DistanceRange.Battle);
        StartFramework();
        Battles.BattleSettings settings = Halvex.BattleSettings!;
        Assert.Same(settings.battleRange, DistanceRange.Battle);
        Assert.Equal(20f, DistanceRange.Battle.range);
        settings.useBattleRange = false;
        // The flag is read again on access, so switching it off takes effect at once and gives
        // back the shared Infinity object.
        Assert.Same(DistanceRange.Infinity, DistanceRange.Battle);
        Assert.True(DistanceRange.Battle.InRange(1e9f));
        Assert.False(DistanceRange.Battle.OutOfRange(1e9f));
    }

    [Fact]
    public void ScreenPositionsFlipToTopLeftAndScaleToTheDesignScreen()
    {
        StartFramework();
        Vector3 gui = VectorHelper.ScreenToGUI(new Vector3(100, 40, 0));
        // The screen is doubled to the design size: x is 100 x 2, and y is (540 - 40) x 2 because
        // it counts from the top.
        Assert.Equal((200f, 1000f), (gui.x, gui.y));
        // Without a main camera there is nothing to project with, and the result is zero.
        Assert.Equal(Vector3.zero, VectorHelper.WorldToScreenPosition(new Vector3(0, 0, 10), false));
        Assert.Equal(Vector3.zero, VectorHelper.WorldToScreenPosition(new Vector3(0, 0, 10), true));
        new GameObject("Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Vector3 ahead = VectorHelper.WorldToScreenPosition(new Vector3(0, 0, 10), false);
        // Viewport (0, 1) is the upper left corner, so it must land on the origin. The point
        // straight ahead lands in the middle, and its z stays the unscaled distance of 10.
        Vector3 upperLeft = VectorHelper.WorldToScreenPosition(Camera.main!.ViewportToWorldPoint(new Vector3(0, 1, 10)), false);
        Assert.Equal((960f, 540f, 10f), (MathF.Round(ahead.x, 2), MathF.Round(ahead.y, 2), MathF.Round(ahead.z, 2)));
        Assert.Equal((0f, 0f), (MathF.Round(upperLeft.x, 2), MathF.Round(upperLeft.y, 2)));
    }

    [Fact]
    public void IsVisibleUsesTheProjectWideCheck()
    {
        new GameObject("Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        VisibilityTests.BoxRenderer renderer = new GameObject("Box").AddComponent<VisibilityTests.BoxRenderer>();
        renderer.box = new Bounds(new Vector3(0, 0, 10), Vector3.one);
        // Camera and box are already in place, so the later true comes from the started framework
        // and its check type.
        Assert.False(VisibilityCheck.IsVisible(renderer));
        StartFramework();
        Halvex.GameSettings!.visibilityCheck = new VisibilityCheck { type = VisibilityCheckType.FrustumPlanes };
        Assert.True(VisibilityCheck.IsVisible(renderer));
        Assert.False(VisibilityCheck.IsVisible(null));
    }
}
