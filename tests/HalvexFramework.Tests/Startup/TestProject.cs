namespace HalvexFramework.Tests.Startup;

/// <summary>Project assets built in memory from data trees.</summary>
internal static class TestProject
{
    public static HalvexProjectAsset Create(params (string Key, DataObject Data)[] files)
    {
        HalvexProjectAsset project = new();
        foreach ((string key, DataObject data) in files)
        {
            project.AddData(key, data.GetDataFile(key, false));
        }
        return project;
    }

    /// <summary>A plug-in list of one script plug-in of the given namespace that joins the tick.</summary>
    public static (string, DataObject) Plugin(string nameSpace)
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
