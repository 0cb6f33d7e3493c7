/*
 * Checks that settings records survive being written to a DataObject and read back. Each case
 * fills a record, takes the result of GetData, passes it to SetData on a freshly constructed
 * record and compares the fields. The wrapper case also pins the stored key names, since renaming
 * a key would cut the link to data saved under the old one.
 */
using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public class StoredRecordTests
{
    [Fact]
    public void EngineWrapperStoresEachFieldUnderItsOwnName()
    {
        var wrapper = new EngineWrapper
        {
            useCustomRandomNumber = true,
            randomNumberClassName = "Dice",
            randomNumberIntFunctionName = "Int",
            useCustomDestroy = true,
            destroyFunctionName2 = "Later",
        };
        DataObject data = wrapper.GetData();
        var read = new EngineWrapper();
        read.SetData(data);
        Assert.Equal(
            new[]
            {
                "useCustomInstantiate", "useCustomDestroy", "useCustomLoadScene", "useCustomRandomNumber",
            },
            data.GetData<bool>()!.Keys);
        // All twelve names are expected although the wrapper sets only three strings, so fields
        // left at their default are written too. The comparison is ordered, so moving a field
        // within GetData fails here as well.
        Assert.Equal(
            new[]
            {
                "instantiateClassName", "instantiateFunctionName", "instantiateFunctionName2",
                "destroyClassName", "destroyFunctionName", "destroyFunctionName2",
                "loadSceneClassName", "loadSceneFunctionName", "loadSceneAsyncFunctionName",
                "randomNumberClassName", "randomNumberIntFunctionName", "randomNumberFloatFunctionName",
            },
            data.GetData<string>()!.Keys);
        // useCustomInstantiate was left off, which shows that the flags are not mixed up on
        // reading.
        Assert.True(read.useCustomRandomNumber && read.useCustomDestroy && !read.useCustomInstantiate);
        Assert.Equal(("Dice", "Int", "Later"), (read.randomNumberClassName, read.randomNumberIntFunctionName, read.destroyFunctionName2));
    }

    [Fact]
    public void RandomRecordsRoundTrip()
    {
        var f = new RandomFloat();
        f.SetData(new RandomFloat(1.5f, 2.5f, Rounding.Floor).GetData());
        var i = new RandomInt();
        i.SetData(new RandomInt(-3, 9).GetData());
        var v = new RandomVector3();
        v.SetData(new RandomVector3(new Vector3(1, 2, 3), new Vector3(4, 5, 6)).GetData());
        Assert.Equal((1.5f, 2.5f, Rounding.Floor), (f.min, f.max, f.rounding));
        Assert.Equal((-3, 9), (i.min, i.max));
        Assert.Equal((1f, 2f, 3f, 4f, 5f, 6f), (v.min.x, v.min.y, v.min.z, v.max.x, v.max.y, v.max.z));
    }
}
