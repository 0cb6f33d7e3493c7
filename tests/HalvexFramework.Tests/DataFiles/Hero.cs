/*
 * Provides a list entry whose default values reveal that nothing was loaded.
 */
namespace HalvexFramework.Tests.DataFiles;

public class Hero : BaseIndexData
{
    public string name = "Default Hero";
    public int level = 1;
}
