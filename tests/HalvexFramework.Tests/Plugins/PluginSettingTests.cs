/*
 * Checks how PluginSetting turns stored data into a plug-in through the factories held by
 * PluginRegistry. The loading tests open a HeadlessFixture, register a factory, and then let Load
 * pass a DataObject built by Entry to SetData; the outcome is read from the settings field and the
 * logged warnings. Factories are registered under the namespace plus ".Settings", while an entry
 * names the namespace alone. Registration has to come before Load, because SetData is what creates
 * the plug-in.
 */
namespace HalvexFramework.Tests.Plugins;

public class PluginSettingTests
{
    private const string Space = "Tests.Value";

    /// <summary>
    /// The rows are a script without a namespace, a module entry without a module name, a script
    /// namespace that is not registered, and the registered module asked for a namespace it lacks.
    /// The last row shows that a known module with an unknown namespace stays silent too.
    /// </summary>
    public static TheoryData<bool, string, string> SilentEntries => new()
    {
        { true, "", "" },
        { false, "", Space },
        { true, "", "Tests.Unknown" },
        { false, "Module", "Tests.Unknown" },
    };

    [Theory]
    [MemberData(nameof(SilentEntries))]
    public void EntriesThatNameNothingLoadableStayEmptyWithoutAMessage(bool isScript, string module, string nameSpace)
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        PluginRegistry.RegisterModule("Module", Space + ".Settings", () => new ValuePlugin());
        using ExpectedLog log = fixture.ExpectErrors();

        PluginSetting entry = Load(isScript, module, nameSpace);

        Assert.Null(entry.settings);
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// The namespace is the registered one in each row, so only the module name can stop the load.
    /// The last three rows wrap the registered name "Module" in a path or drive prefix, which must
    /// not resolve to it.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("../Module")]
    [InlineData("plugins/Module")]
    [InlineData("C:Module")]
    public void AModuleThatIsNotRegisteredOrNamesAPathIsNotLoadedAndWarns(string module)
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        PluginRegistry.RegisterModule("Module", Space + ".Settings", () => new ValuePlugin());
        using ExpectedLog log = fixture.ExpectErrors();

        PluginSetting entry = Load(false, module, Space);

        Assert.Null(entry.settings);
        string warning = Assert.Single(log.Warnings);
        Assert.StartsWith("Plugin (Entry): Assembly (" + module + ") or namespace (" + Space + ") not found:\n", warning);
    }

    [Fact]
    public void APathCannotBeRegisteredAsAModuleName()
    {
        Assert.Throws<ArgumentException>(() => PluginRegistry.RegisterModule("..\\Module", Space + ".Settings", () => new ValuePlugin()));
    }

    [Fact]
    public void APluginThatFailsToBeCreatedWarnsWithItsNamespace()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        // The factory throws when the entry is loaded, not here. The exception must not leave
        // SetData: it ends as null settings and a single warning.
        PluginRegistry.RegisterScript(Space + ".Settings", () => throw new InvalidOperationException("broken"));
        using ExpectedLog log = fixture.ExpectErrors();

        PluginSetting entry = Load(true, "", Space);

        Assert.Null(entry.settings);
        Assert.StartsWith("Plugin (Entry) in namespace " + Space + " not found:\n", Assert.Single(log.Warnings));
    }

    [Fact]
    public void RegisteredScriptAndModulePluginsLoadWithTheirStoredSettings()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        PluginRegistry.RegisterScript(Space + ".Settings", () => new ValuePlugin());
        PluginRegistry.RegisterModule("Module", Space + ".Settings", () => new ValuePlugin());
        DataObject stored = new();
        stored.Set("answer", "stored");

        // The two entries differ in stored data: the script reads "stored" from its settings,
        // while the module gets none and keeps the "yes" that ValuePlugin starts with.
        PluginSetting script = Load(true, "", Space, stored);
        PluginSetting module = Load(false, "Module", Space);

        Assert.Equal("stored", Assert.IsType<ValuePlugin>(script.settings).answer);
        Assert.Equal("yes", Assert.IsType<ValuePlugin>(module.settings).answer);
    }

    [Fact]
    public void ReadingAnEntryAgainCarriesTheOldSettingsToTheNewPlugin()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        PluginRegistry.RegisterScript(Space + ".Settings", () => new ValuePlugin());
        PluginSetting entry = Load(true, "", Space);
        var first = (ValuePlugin)entry.settings!;
        first.answer = "kept";

        // The new data holds no "settings" key, so "kept" can only come from the plug-in that the
        // entry held before; a fresh ValuePlugin would answer "yes".
        entry.SetData(Entry(true, "", Space, null));

        ValuePlugin second = Assert.IsType<ValuePlugin>(entry.settings);
        Assert.NotSame(first, second);
        Assert.Equal("kept", second.answer);
    }

    private static PluginSetting Load(bool isScript, string module, string nameSpace, DataObject? stored = null)
    {
        PluginSetting entry = new();
        entry.SetData(Entry(isScript, module, nameSpace, stored));
        return entry;
    }

    private static DataObject Entry(bool isScript, string module, string nameSpace, DataObject? stored)
    {
        DataObject data = new();
        data.Set("name", "Entry");
        data.Set("isScriptFile", isScript);
        data.Set("dllName", module);
        data.Set("nameSpace", nameSpace);
        if (stored != null)
        {
            data.Set("settings", stored);
        }
        return data;
    }
}
