/*
 * Checks how a GUI designed for 1920 by 1080 is scaled and placed on other screens, with padding,
 * scale mode and anchor. The table of worked values feeds two tests: one compares the computed
 * parts, the other sends a point through the matrices and back. The private Build derives the
 * screen-to-design scale and calls UIMatrix.Build in play mode, and one test calls that method
 * directly for the case outside play.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Layout;

public class UIMatrixTests
{
    private static readonly Vector2 Design = new(1920, 1080);

    /// <summary>
    /// Columns are width, height, padding, mode, anchor, then the expected offset, area and scale.
    /// Padding is left, top, right, bottom. On 2560 by 1080, fitting takes the smaller factor 1 and
    /// centres the 640 left over, giving 320; cropping takes 4/3, so the height becomes 1440 and
    /// the offset half of -360. In the 2400 row the area is 1920 - 40 = 1880 wide, and of the 2360
    /// free, 480 remain, so x is 20 + 240 = 260.
    /// </summary>
    public static TheoryData<int, int, Vector4, GUIScaleMode, TextAnchor, Vector3, Vector2, Vector3> WorkedValues => new()
    {
        { 2560, 1080, Vector4.zero, GUIScaleMode.ScaleToFit, TextAnchor.MiddleCenter, new Vector3(320, 0, 0), new Vector2(1920, 1080), new Vector3(1, 1, 1) },
        { 2560, 1080, Vector4.zero, GUIScaleMode.ScaleAndCrop, TextAnchor.MiddleCenter, new Vector3(0, -180, 0), new Vector2(2560, 1440), new Vector3(4f / 3f, 4f / 3f, 1) },
        { 2560, 1440, Vector4.zero, GUIScaleMode.NoScale, TextAnchor.LowerRight, new Vector3(640, 360, 0), new Vector2(1920, 1080), new Vector3(1, 1, 1) },
        { 1920, 1080, new Vector4(10, 20, 30, 40), GUIScaleMode.StretchToFill, TextAnchor.UpperLeft, new Vector3(10, 20, 0), new Vector2(1880, 1020), new Vector3(1880f / 1920f, 1020f / 1080f, 1) },
        { 1280, 720, Vector4.zero, GUIScaleMode.StretchToFill, TextAnchor.UpperLeft, Vector3.zero, new Vector2(1280, 720), new Vector3(2f / 3f, 2f / 3f, 1) },
        { 2400, 1080, new Vector4(20, 0, 20, 0), GUIScaleMode.ScaleToFit, TextAnchor.MiddleCenter, new Vector3(260, 0, 0), new Vector2(1880, 1080), new Vector3(1880f / 1920f, 1880f / 1920f, 1) },
        // Portrait screen: the GUI sits at the bottom of the free space.
        { 1080, 1920, Vector4.zero, GUIScaleMode.ScaleToFit, TextAnchor.LowerCenter, new Vector3(0, 1312.5f, 0), new Vector2(1080, 607.5f), new Vector3(0.5625f, 0.5625f, 1) },
    };

    [Theory]
    [MemberData(nameof(WorkedValues))]
    public void BuildGivesTheWorkedValues(int width, int height, Vector4 padding, GUIScaleMode mode, TextAnchor anchor,
        Vector3 translate, Vector2 area, Vector3 scale)
    {
        UIMatrix matrix = Build(width, height, padding, mode, anchor);

        AssertClose(translate, matrix.Translate);
        AssertClose(scale, matrix.Scale);
        Assert.Equal(area.x, matrix.ScreenSize.x, 3);
        Assert.Equal(area.y, matrix.ScreenSize.y, 3);
        // The new UI offset has the opposite sign in y, while x and z stay the same.
        AssertClose(new Vector3(translate.x, -translate.y, translate.z), matrix.NewUITranslate);
    }

    [Theory]
    [MemberData(nameof(WorkedValues))]
    public void RevertMatrixMapsTheGuiImageBack(int width, int height, Vector4 padding, GUIScaleMode mode, TextAnchor anchor,
        Vector3 translate, Vector2 area, Vector3 scale)
    {
        UIMatrix matrix = Build(width, height, padding, mode, anchor);
        // An empty area would mean a zero scale, which no matrix could map back.
        Assert.True(area.x > 0 && area.y > 0);
        Vector3 point = new(123, 456, 0);

        Vector3 screen = matrix.Matrix.MultiplyPoint3x4(point);
        AssertClose(new Vector3(point.x * scale.x + translate.x, point.y * scale.y + translate.y, 0), screen);
        // The point must survive the way to the screen and back, which also covers unequal x and y
        // scales.
        AssertClose(point, matrix.RevertMatrix.MultiplyPoint3x4(screen));
        Vector3 newUI = matrix.NewUIMatrix.MultiplyPoint3x4(point);
        Assert.Equal(screen.x, newUI.x, 3);
        // The y offset is added in one matrix and subtracted in the other, so the results differ
        // by twice its value. In the cropping row, 456 becomes 608 - 180 = 428 on the screen and
        // 608 + 180 = 788 in the new UI.
        Assert.Equal(screen.y - 2 * translate.y, newUI.y, 3);
    }

    [Theory]
    [InlineData(GUIScaleMode.StretchToFill, TextAnchor.UpperLeft)]
    [InlineData(GUIScaleMode.ScaleAndCrop, TextAnchor.MiddleCenter)]
    [InlineData(GUIScaleMode.ScaleToFit, TextAnchor.LowerRight)]
    [InlineData(GUIScaleMode.NoScale, TextAnchor.UpperCenter)]
    public void DefaultSizeScreenGivesIdentity(GUIScaleMode mode, TextAnchor anchor)
    {
        // At design size each mode scales by 1 and leaves no free space, so the anchor has nothing
        // to shift.
        UIMatrix matrix = Build(1920, 1080, Vector4.zero, mode, anchor);

        Assert.Equal(Matrix4x4.identity, matrix.Matrix);
        Assert.Equal(Matrix4x4.identity, matrix.NewUIMatrix);
        Assert.Equal(Matrix4x4.identity, matrix.RevertMatrix);
    }

    [Fact]
    public void OutsidePlayTheGuiIsUnscaledAndTheNewUiMatrixKeepsItsValue()
    {
        UIMatrix matrix = new(Vector4.zero, GUIScaleMode.StretchToFill, TextAnchor.UpperLeft);

        // The screen is half the design size, yet outside play this must not lead to a scale of
        // 0.5.
        matrix.Build(960, 540, playing: false, Design, Vector3.one);

        Assert.Equal(Vector3.one, matrix.Scale);
        Assert.Equal(Matrix4x4.identity, matrix.Matrix);
        Assert.Equal(Matrix4x4.identity, matrix.RevertMatrix);
        // Build leaves this matrix alone outside play, so a new UIMatrix still has the zero matrix
        // and not the identity.
        Assert.Equal(Matrix4x4.zero, matrix.NewUIMatrix);
    }

    private static UIMatrix Build(int width, int height, Vector4 padding, GUIScaleMode mode, TextAnchor anchor)
    {
        UIMatrix matrix = new(padding, mode, anchor);
        // UIMatrix.Build expects this ratio from its caller; 2560 by 1080, for example, gives
        // (4/3, 1, 1).
        Vector3 realScale = new(width / Design.x, height / Design.y, 1);
        matrix.Build(width, height, playing: true, Design, realScale);
        return matrix;
    }

    /// <summary>
    /// Compares to three decimals, since factors such as 4/3 are not exact in floating point.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.z, actual.z, 3);
    }
}
