using Engine.Diagnostics;
using HalvexFramework.Tests.Startup;

namespace HalvexFramework.Tests.Plugins;

public class PluginSettingTests
{
    private const string Space = "Tests.Value";

    public static TheoryData<bool, string, string> SilentEntries => new()
    {
        { true, "", "" },
        { false, "", Space },
        { true, "", "Tests.Unknown" },
        { false, "Module", "Tests.Unknown" },
    };

    [Theory]
    [MemberData(nameof(SilentEntries))]
    public void Entries_that_name_nothing_loadable_stay_empty_without_a_message(bool isScript, string module, string nameSpace)
    {
        using FrameworkTestEngine engine = new();
        PluginRegistry.RegisterModule("Module", Space + ".Settings", () => new ValuePlugin());
        using CapturedLog log = Log.Capture();

        PluginSetting entry = Load(isScript, module, nameSpace);

        Assert.Null(entry.settings);
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("../Module")]
    [InlineData("plugins/Module")]
    [InlineData("C:Module")]
    public void A_module_that_is_not_registered_or_names_a_path_is_not_loaded_and_warns(string module)
    {
        using FrameworkTestEngine engine = new();
        PluginRegistry.RegisterModule("Module", Space + ".Settings", () => new ValuePlugin());
        using CapturedLog log = Log.Capture();

        PluginSetting entry = Load(false, module, Space);

        Assert.Null(entry.settings);
        string warning = Assert.Single(log.Warnings);
        Assert.StartsWith("Plugin (Entry): Assembly (" + module + ") or namespace (" + Space + ") not found:\n", warning);
    }

    [Fact]
    public void A_path_cannot_be_registered_as_a_module_name()
    {
        Assert.Throws<ArgumentException>(() => PluginRegistry.RegisterModule("..\\Module", Space + ".Settings", () => new ValuePlugin()));
    }

    [Fact]
    public void A_plugin_that_fails_to_be_created_warns_with_its_namespace()
    {
        using FrameworkTestEngine engine = new();
        PluginRegistry.RegisterScript(Space + ".Settings", () => throw new InvalidOperationException("broken"));
        using CapturedLog log = Log.Capture();

        PluginSetting entry = Load(true, "", Space);

        Assert.Null(entry.settings);
        Assert.StartsWith("Plugin (Entry) in namespace " + Space + " not found:\n", Assert.Single(log.Warnings));
    }

    [Fact]
    public void Registered_script_and_module_plugins_load_with_their_stored_settings()
    {
        using FrameworkTestEngine engine = new();
        PluginRegistry.RegisterScript(Space + ".Settings", () => new ValuePlugin());
        PluginRegistry.RegisterModule("Module", Space + ".Settings", () => new ValuePlugin());
        DataObject stored = new();
        stored.Set("answer", "stored");

        PluginSetting script = Load(true, "", Space, stored);
        PluginSetting module = Load(false, "Module", Space);

        Assert.Equal("stored", Assert.IsType<ValuePlugin>(script.settings).answer);
        Assert.Equal("yes", Assert.IsType<ValuePlugin>(module.settings).answer);
    }

    [Fact]
    public void Reading_an_entry_again_carries_the_old_settings_to_the_new_plugin()
    {
        using FrameworkTestEngine engine = new();
        PluginRegistry.RegisterScript(Space + ".Settings", () => new ValuePlugin());
        PluginSetting entry = Load(true, "", Space);
        var first = (ValuePlugin)entry.settings!;
        first.answer = "kept";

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
