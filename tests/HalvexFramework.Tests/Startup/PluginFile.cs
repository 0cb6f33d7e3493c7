namespace HalvexFramework.Tests.Startup;

/// <summary>Plug-in lists for in-memory projects.</summary>
internal static class PluginFile
{
    /// <summary>A plug-in list of one script plug-in of the given namespace that joins the tick.</summary>
    public static (string, DataObject) Of(string nameSpace)
    {
        DataObject entry = new();
        entry.Set("name", "Recorder");
        entry.Set("isScriptFile", true);
        entry.Set("nameSpace", nameSpace);
        entry.Set("useTick", true);
        DataObject list = new();
        list.Set("data", new DataObject?[] { entry });
        return ("plugins", list);
    }
}
