/*
 * Checks the plug-in list of a started framework: names, the fallback to entry 0, copies, and the
 * announcements that let stored ids follow their entries. Factories are registered before
 * StartFramework, so that the entry described by PluginFile.Of can find its plug-in. The tests
 * then work on Halvex.Plugins and on CallPlugin, which reaches an entry through pluginID.
 */
using HalvexFramework.Maintenance;
using HalvexFramework.Tests.Startup;

namespace HalvexFramework.Tests.Plugins;

public class PluginsSettingsTests
{
    private const string Space = "Tests.Value";

    [Fact]
    public void TheDefaultListNamesOneEntryWithoutAPlugin()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();
        PluginsSettings plugins = Halvex.Plugins!;

        Assert.Equal("PluginSetting(5) not found", plugins.GetName(5));
        Assert.Equal(["0: No Plugin"], plugins.GetNames(true));
        // Both -1 and Count lie just outside the list, and both give entry 0.
        Assert.Same(plugins.data[0], plugins.Get(-1));
        Assert.Same(plugins.data[0], plugins.Get(plugins.Count));
        // Id 3 falls back to entry 0, which has no plug-in here, so the call is false even for
        // "yes".
        Assert.False(new CallPlugin { pluginID = 3, info = "yes" }.Call());
    }

    /// <summary>
    /// Add puts an entry without a plug-in at index 1. Id 1 is therefore valid and fails even with
    /// "yes", while -1 and 7 are outside the two entries and reach the ValuePlugin of entry 0.
    /// </summary>
    [Theory]
    [InlineData(0, "yes", true)]
    [InlineData(0, "no", false)]
    [InlineData(-1, "yes", true)]
    [InlineData(7, "yes", true)]
    [InlineData(1, "yes", false)]
    public void ACallGoesToItsEntryOrToEntry0ForABadId(int id, string info, bool expected)
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        PluginRegistry.RegisterScript(Space + ".Settings", () => new ValuePlugin());
        fixture.StartFramework(PluginFile.Of(Space));
        Halvex.Plugins!.Add();

        Assert.Equal(expected, new CallPlugin { pluginID = id, info = info }.Call());
    }

    [Fact]
    public void ACopyGetsItsOwnPluginWithEqualSettings()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        PluginRegistry.RegisterScript(Space + ".Settings", () => new ValuePlugin());
        fixture.StartFramework(PluginFile.Of(Space));
        PluginsSettings plugins = Halvex.Plugins!;
        ((ValuePlugin)plugins.data[0].settings!).answer = "copied";

        int index = plugins.Copy(0);

        ValuePlugin copy = Assert.IsType<ValuePlugin>(plugins.data[index].settings);
        Assert.NotSame(plugins.data[0].settings, copy);
        Assert.Equal("copied", copy.answer);
        // Two entries now hold a ValuePlugin; the lookup by type gives that of the first.
        Assert.Same(plugins.data[0].settings, plugins.Get(typeof(ValuePlugin)));
    }

    [Fact]
    public void EditingTheListIsAnnouncedSoPluginIdsFollowTheirEntries()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();
        PluginsSettings plugins = Halvex.Plugins!;
        CallPlugin call = new() { pluginID = 2 };

        plugins.Add();
        plugins.Add();
        plugins.Move(2, false);
        plugins.Remove(0);

        DataHandler data = Halvex.Data!;
        Assert.Equal([new(HalvexDataType.Plugin, -1), new(HalvexDataType.Plugin, -1)], data.addList!);
        Assert.Equal([new(HalvexDataType.Plugin, new(0, -1))], data.removeList!);
        KeyValuePair<HalvexDataType, DataMoveInformation> move = Assert.Single(data.moveList!);
        Assert.Equal((HalvexDataType.Plugin, false, 2), (move.Key, move.Value.down, move.Value.index));
        // The announcements sit in separate lists that keep no common order, so the move is
        // replayed before the removal by hand. The id goes from 2 to 1 as its entry moves up, then
        // to 0 as entry 0 is removed.
        foreach ((bool isMove, int index) in new[] { (true, 2), (false, 0) })
        {
            if (isMove)
            {
                DataHelper.DataMoved(call, HalvexDataType.Plugin, false, index, -1);
            }
            else
            {
                DataHelper.DataRemoved(call, HalvexDataType.Plugin, index, -1);
            }
        }
        Assert.Equal(0, call.pluginID);
        Assert.Equal(["New", "New"], plugins.GetNames(false));
    }
}
