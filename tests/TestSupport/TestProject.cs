using HalvexFramework;

namespace TestSupport;

/// <summary>Framework projects built in memory from data trees, one per data file key.</summary>
public static class TestProject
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
}
