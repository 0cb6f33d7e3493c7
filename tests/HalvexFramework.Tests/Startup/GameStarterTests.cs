/*
 * Checks how the GameStarter component starts the framework when its object wakes, and which
 * project folders it refuses. Each test makes a fixture first, writes or names a project folder,
 * wakes the component and then reads the static Halvex members and the log. Refusals are logged
 * and leave no framework instance.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;

namespace HalvexFramework.Tests.Startup;

public class GameStarterTests
{
    [Fact]
    public void WakingStartsTheFrameworkFromTheProjectFolder()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.Project.Write("Data/gameSettings.xml",
            "<gameSettings guiScaleMode=\"2\" >\n\t<_floatarrays>\n\t\t<defaultScreen 1280 720 />\n\t</_floatarrays>\n</gameSettings>");

        // Adding the component to an active object wakes it at once, so the framework is running
        // when this line returns and no frame has to pass.
        new GameObject("Starter").AddComponent<GameStarter>();

        Assert.True(Halvex.Initialized);
        Assert.Equal(GUIScaleMode.ScaleToFit, Halvex.GameSettings!.guiScaleMode);
        Assert.Equal(new Engine.Mathematics.Vector2(1280, 720), HalvexCore.Instance.DefaultScreenSize);
        Assert.Empty(fixture.Logged.Errors);

        // A second starter in a later scene leaves the running framework alone.
        HalvexProjectAsset? loaded = Halvex.Data!.ProjectAsset;
        new GameObject("Starter 2").AddComponent<GameStarter>();
        // The same asset reference shows that the second waking did not load the project again.
        Assert.Same(loaded, Halvex.Data.ProjectAsset);
    }

    [Fact]
    public void WithoutAProjectItLogsAndDoesNotStart()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        using ExpectedLog log = fixture.ExpectErrors();

        GameObject holder = new("Starter");
        // The object is switched off so that adding the component does not wake it yet; otherwise
        // it would start with its default folder before projectFolder is set.
        holder.SetActive(false);
        GameStarter starter = holder.AddComponent<GameStarter>();
        starter.projectFolder = "no such folder";
        holder.SetActive(true);

        Assert.Contains("You must select an Halvex Project Asset!", log.Errors);
        Assert.False(Halvex.Instantiated);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/")]
    public void AFolderOutsideTheEngineProjectIsRefused(string projectFolder)
    {
        // The project folder sits in the fixture's scratch folder, so "../outside" stays inside the scratch folder.
        using var fixture = new HeadlessFixture(1920, 1080);
        // The folder exists, so the refusal of "../outside" cannot come from a missing folder.
        fixture.Scratch.Subfolder("outside", "Data");
        using ExpectedLog log = fixture.ExpectErrors();

        GameObject holder = new("Starter");
        holder.SetActive(false);
        holder.AddComponent<GameStarter>().projectFolder = projectFolder;
        holder.SetActive(true);

        Assert.False(Halvex.Instantiated);
        Assert.Contains(log.Errors, e => e.Contains(projectFolder, StringComparison.Ordinal) && e.Contains("outside the project", StringComparison.Ordinal));
    }

    [Fact]
    public void AFolderNoPathCanHoldIsRefusedByName()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        using ExpectedLog log = fixture.ExpectErrors();

        GameObject holder = new("Starter");
        holder.SetActive(false);
        holder.AddComponent<GameStarter>().projectFolder = "Data\0x";
        holder.SetActive(true);

        Assert.False(Halvex.Instantiated);
        // The path holds a real null character followed by "x", and the message must show it
        // escaped as a backslash and a zero.
        Assert.Contains(log.Errors, e => e.Contains("project folder \"Data\\0x\" is not a valid path", StringComparison.Ordinal));
    }
}
