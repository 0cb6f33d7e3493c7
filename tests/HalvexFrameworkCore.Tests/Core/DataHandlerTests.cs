/*
 * Checks how the data handler creates, looks up and reloads the settings objects for a list of
 * types. Initialize registers the types and LoadProject or LoadData creates the objects, after
 * which Get finds them by type and All by slot. The probe classes record what the handler held
 * while they were being built, which makes the creation order visible. Each test opens a headless
 * fixture first, since the handler and the core are static state.
 */
using HalvexFramework;
using HalvexFrameworkCore.Tests.Core.Fixtures;

namespace HalvexFrameworkCore.Tests.Core;

public class DataHandlerTests
{
    /// <summary>
    /// The order is part of the tests: slots follow it, so All[1] belongs to NoProjectProbe and
    /// All[3] to ThirdProbe. Moving an entry changes the expected results below.
    /// </summary>
    private static readonly Type[] Types = [typeof(FirstProbe), typeof(NoProjectProbe), typeof(SecondProbe), typeof(ThirdProbe)];

    [Fact]
    public void EachSettingsObjectSeesThoseBeforeItAndNoneAfter()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        var data = DataHandler.Initialize(new HalvexProjectAsset(), Types);

        data.LoadProject(data.ProjectAsset);

        SecondProbe second = data.Get<SecondProbe>()!;
        Assert.True(second.SawFirst);
        Assert.False(second.SawSecond);
        Assert.False(second.SawThird);
        ThirdProbe third = data.Get<ThirdProbe>()!;
        Assert.True(third.SawFirst && third.SawSecond && !third.SawThird);
        Assert.False(data.Get<FirstProbe>()!.SawFirst);
        Assert.Null(data.All[1]);
        Assert.Null(data.Get<NoProjectProbe>());
        // Asking for the shared base class answers with the first slot that fits, here slot 0.
        Assert.Same(data.Get<FirstProbe>(), data.Get<ProbeSettings>());
    }

    [Fact]
    public void AReloadAnswersWithTheNewObjectsAlsoForABaseClass()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        var data = DataHandler.Initialize(new HalvexProjectAsset(), Types);
        data.LoadProject(data.ProjectAsset);
        FirstProbe first = data.Get<FirstProbe>()!;
        // Looks up the base class before the reload on purpose: if the handler remembers answers,
        // a stale one would show up in the checks after LoadData.
        Assert.Same(first, data.Get<ProbeSettings>());
        ThirdProbe third = data.Get<ThirdProbe>()!;

        data.LoadData();

        Assert.NotSame(first, data.Get<FirstProbe>());
        Assert.Same(data.All[0], data.Get<ProbeSettings>());
        Assert.Same(data.All[3], data.Get<ThirdProbe>());
        Assert.NotSame(third, data.Get<ThirdProbe>());
        Assert.Null(data.Get<NoProjectProbe>());
    }

    [Fact]
    public void TheSameAssetLoadsNothingAndAnotherLoadsOnce()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        HalvexProjectAsset project = new();
        var data = DataHandler.Initialize(project, Types);
        data.LoadProject(project);
        // The counter is static and was raised by the first load, so it is zeroed here to count
        // just what the next two Initialize calls create.
        ProbeSettings.Created = 0;

        Assert.Same(data, DataHandler.Initialize(project, []));
        Assert.Equal(0, ProbeSettings.Created);

        // Three, not four, because NoProjectProbe is not constructed. The empty type list passed
        // here does not replace the registered types; otherwise nothing would be created.
        DataHandler.Initialize(new HalvexProjectAsset(), []);
        Assert.Equal(3, ProbeSettings.Created);
    }

    [Fact]
    public void NoProjectWarnsOnceAndKeepsWhatWasLoaded()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        var data = DataHandler.Initialize(null, Types);
        using ExpectedLog log = fixture.ExpectErrors();

        data.LoadProject(null);

        Assert.Equal(["No Halvex Project Asset found!\nMake sure to add a 'Game Starter' to your scene when you want to start playing in it."], log.Warnings);
        Assert.Empty(data.All);
        Assert.Null(data.Get<FirstProbe>());
    }

    [Fact]
    public void AFailingSettingsConstructorReachesTheCallerAndLeavesLaterSlotsEmpty()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        var data = DataHandler.Initialize(new HalvexProjectAsset(), [typeof(FirstProbe), typeof(FailingProbe), typeof(SecondProbe)]);

        // Assert.Throws demands the exact type, so the constructor's exception must arrive bare; a
        // TargetInvocationException around it would fail the test. FirstProbe was stored before
        // the failure and stays available.
        InvalidOperationException error = Assert.Throws<InvalidOperationException>(() => data.LoadProject(data.ProjectAsset));

        Assert.Equal("settings refused", error.Message);
        Assert.NotNull(data.Get<FirstProbe>());
        Assert.Null(data.Get<SecondProbe>());
    }

    [Fact]
    public void FileDifferencesReportNewAndChangedNamesOnly()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        var data = DataHandler.Initialize(null, []);
        Dictionary<string, HalvexDataFile> oldData = new() { ["same"] = File("same", "<same />"), ["changed"] = File("changed", "<a />"), ["gone"] = File("gone", "<g />") };
        Dictionary<string, HalvexDataFile> newData = new() { ["same"] = File("same", "<same />"), ["changed"] = File("changed", "<b />"), ["added"] = File("added", "<n />") };

        // The result follows the order of the new files. "same" has equal XML and is left out,
        // "changed" differs, "added" has no old counterpart, and "gone" is not reported although
        // it vanished.
        Assert.Equal(["changed", "added"], data.GetFileDifferences(oldData, newData));
    }

    /// <summary>
    /// Within this class the name File means this helper, not System.IO.File.
    /// </summary>
    private static HalvexDataFile File(string name, string xml)
    {
        HalvexDataFile file = new(name, false);
        file.SetXML(xml);
        return file;
    }
}
