/*
 * Checks that looking up data never gives null: a project asset or event asset without a stored
 * file hands out a new empty one and does not keep it. Files put in with AddData or SetData come
 * back as the same object.
 */
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.DataFiles;

public class HalvexProjectAssetTests
{
    [Fact]
    public void MissingKeyGivesANewEmptyFileEachTime()
    {
        var project = new HalvexProjectAsset();
        HalvexDataFile first = project.GetData("quests");

        Assert.True(first.IsEmpty());
        Assert.Null(first.ToDataObject().GetData<int>());
        Assert.NotSame(first, project.GetData("quests"));
        // The lookups above must not add the key, or merely asking for data would change the
        // project.
        Assert.Empty(project.keys);
    }

    [Fact]
    public void FirstFileUnderAKeyStaysAndKeysAreExact()
    {
        var project = new HalvexProjectAsset();
        var first = new HalvexDataFile("quests", false);
        project.AddData("quests", first);
        project.AddData("quests", new HalvexDataFile("quests", false));

        // A second AddData under a used key is ignored and does not replace the first file.
        Assert.Same(first, project.GetData("quests"));
        Assert.True(project.GetData("Quests").IsEmpty());
        Assert.Equal(["quests"], project.GetDataList().Keys);
        Assert.Single(project.data);
    }

    [Fact]
    public void EventAssetWithoutDataGivesAnEmptyFileThatIsNotKept()
    {
        var asset = new HalvexGameEvent();
        Assert.True(asset.GetData().IsEmpty());
        Assert.NotSame(asset.GetData(), asset.GetData());

        var file = new HalvexDataFile("intro", false);
        asset.SetData(file);
        Assert.Same(file, asset.GetData());
    }
}
