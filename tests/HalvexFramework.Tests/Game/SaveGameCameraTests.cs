/*
 * Pins how camera angles survive a save and a load of slot 0. One test writes odd angles into the
 * stored document and loads it, the other turns the live camera. Both call Start first, then lean
 * on the fixture's save, load and save comparison and read the angles back out of the stored text.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Mathematics;

namespace HalvexFramework.Tests.Game;

public sealed partial class SaveGameCameraTests : SaveGameFixture
{
    /// <summary>
    /// Whole turns drop out: 3E+09 leaves 120 after 8,333,333 turns, and -90 becomes 270.
    /// </summary>
    [Theory]
    [InlineData("-0 0 0", "0 0 0")]
    [InlineData("-0 -0 -0", "0 0 0")]
    [InlineData("1E+30 -9.2E+18 3E+09", "120 256 120")]
    [InlineData("-90 360 720.5", "270 360 0.5")]
    public void SavedCameraAnglesLoadWithinATurnAndSaveBackTheSame(string saved, string expected)
    {
        Start();
        Handler.Save(0);
        DataObject document = Handler.LoadFile(0);
        document.Set("camrot", Floats(saved));
        // Goes back as plain text, so the load sees these angles and not the camera's own.
        Put(0, document.GetDataFile("savegame0", false).GetXML());

        Assert.True(Handler.Load(0));
        AssertSavesBackTheSame(0);

        Assert.Equal(expected, SavedAngles());
        // The stored text alone would not show that the live camera was turned.
        Assert.True(Quaternion.Angle(Quaternion.Euler(Parse(expected)), Halvex.Game.Camera!.transform.rotation) < 1e-3f);
    }

    [Fact]
    public void ATurnedCameraSavesBackItsAnglesAfterALoadUntilItTurnsAgain()
    {
        Start();
        Halvex.Game.Camera!.transform.rotation = Quaternion.Euler(-90, 12, 5) * Quaternion.Euler(3e9f, -7e12f, 0);
        AssertSavesBackTheSame(0);

        // Turned again, the camera saves the angles it reads.
        Halvex.Game.Camera!.transform.eulerAngles = new Vector3(10, 20, 30);
        Handler.Save(0);
        Vector3 turned = Halvex.Game.Camera.transform.eulerAngles;
        Assert.Equal(string.Join(" ", Array.ConvertAll(new[] { turned.x, turned.y, turned.z }, a => a.ToString("G7", CultureInfo.InvariantCulture))), SavedAngles());
    }

    private static float[] Floats(string angles) => Array.ConvertAll(angles.Split(' '), t => float.Parse(t, CultureInfo.InvariantCulture));

    private static Vector3 Parse(string angles)
    {
        float[] v = Floats(angles);
        return new Vector3(v[0], v[1], v[2]);
    }

    /// <summary>
    /// Works on plain text; without a match the group is empty and the comparison fails.
    /// </summary>
    private string SavedAngles() => CameraAngles().Match(Stored(0)!).Groups[1].Value;

    [GeneratedRegex("camrot ([^/]*) />")]
    private static partial Regex CameraAngles();
}
