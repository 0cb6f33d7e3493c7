/*
 * Checks how FindObjectSetting finds scene objects by name, tag or component, and how range,
 * nearest and multiple narrow the result. Most tests place objects along the x axis, run Find from
 * a user object and compare what comes back. The last two load settings from a DataObject, one
 * with a type outside the enum and one with older keys.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public class FindObjectSettingTests : HeadlessFixture
{
    /// <summary>
    /// Stays at its default position, the point from which distances are measured. It is created
    /// before the base constructor runs, as field initialisers are.
    /// </summary>
    private readonly GameObject user = new("user");

    /// <summary>
    /// Sets y and z to 0, so x alone is the distance from the user.
    /// </summary>
    private static GameObject Make(string name, float x, string? tag = null)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, 0f, 0f);
        if (tag is not null) go.tag = tag;
        return go;
    }

    /// <summary>
    /// The marker at 12 is always out of range. A single search takes the first match, 4, unless
    /// useNearest picks 2; with multiple, useNearest changes nothing and enumeration order stays.
    /// </summary>
    [Theory]
    // Three markers at 4, 2 and 12 from the user, in that enumeration order; range 10.
    [InlineData(false, true, "2")]
    [InlineData(false, false, "4")]
    [InlineData(true, false, "4,2")]
    [InlineData(true, true, "4,2")]
    public void NearestFirstAndMultipleWithinRange(bool multiple, bool useNearest, string expected)
    {
        Make("Marker", 4f).AddComponent<SphereCollider>();
        Make("Marker", 2f).AddComponent<SphereCollider>();
        Make("Marker", 12f).AddComponent<SphereCollider>();
        // Each marker can be found both by its name and by its collider, so the two kinds of
        // search must give the same result.
        foreach (FindObjectType type in new[] { FindObjectType.Name, FindObjectType.Component })
        {
            var setting = new FindObjectSetting
            {
                type = type,
                name = type == FindObjectType.Name ? "Marker" : "SphereCollider",
                useRange = true,
                multiple = multiple,
                useNearest = useNearest,
            };
            Assert.Equal(expected, string.Join(",", setting.Find(user).Select(o => o.transform.position.x)));
        }
    }

    [Fact]
    public void TagsWithoutRangeGiveAllAndWithRangeTheFirstInRange()
    {
        // Created first but out of range, so the ranged search has to pass over it and take b.
        Make("a", 40f, "Enemy");
        Make("b", 3f, "Enemy");
        Make("c", 5f, "Enemy");
        Assert.Equal(3, new FindObjectSetting { type = FindObjectType.Tag, name = "Enemy", multiple = true }.Find(user).Count);
        Assert.Equal(new[] { "b" },
            new FindObjectSetting { type = FindObjectType.Tag, name = "Enemy", useRange = true }.Find(user).Select(o => o.name));
        Assert.Single(new FindObjectSetting { type = FindObjectType.Tag, name = "Enemy" }.Find(user));
    }

    [Fact]
    public void ASingleSearchWithoutRangeTakesTheEnginesLookUp()
    {
        Make("far", 50f).AddComponent<BoxCollider>();
        // Without a range no distance is needed, so the user may be null. The last assert shows
        // that a ranged search with no user finds nothing, even though the object exists.
        Assert.Equal("far", new FindObjectSetting { name = "far" }.Find(null).Single().name);
        Assert.Equal("far", new FindObjectSetting { type = FindObjectType.Component, name = "BoxCollider" }.Find(null).Single().name);
        Assert.Empty(new FindObjectSetting { name = "nobody" }.Find(user));
        Assert.Empty(new FindObjectSetting { name = "far", useRange = true }.Find(null));
    }

    [Fact]
    public void ComponentNamesResolveOnlyToRegisteredTypes()
    {
        Make("x", 1f).AddComponent<ComponentHelperTests.SecretComponent>();
        // The component is on an object in the scene, yet its name alone doesn't resolve. The next
        // line tries a real .NET type that is no component.
        Assert.Empty(new FindObjectSetting { type = FindObjectType.Component, name = "SecretComponent" }.Find(user));
        Assert.Empty(new FindObjectSetting { type = FindObjectType.Component, name = "System.String", multiple = true }.Find(user));
    }

    [Fact]
    public void NearestKeepsEarlierEntriesInTheContestAndPassesOverDestroyedOnes()
    {
        GameObject earlier = Make("earlier", 1f);
        GameObject gone = Make("gone", 0.5f);
        EngineObject.DestroyImmediate(gone);
        Make("Marker", 2f);
        // Entries already in the list compete with the new match. gone was nearest at 0.5 but is
        // destroyed, so earlier at 1 beats the marker at 2 and is all that remains.
        var list = new List<GameObject> { gone, earlier };
        new FindObjectSetting { name = "Marker", useRange = true, useNearest = true }.Find(user, ref list);
        Assert.Equal(new[] { earlier }, list);
    }

    [Fact]
    public void HeightCanBeLeftOutOfTheRange()
    {
        GameObject high = Make("Marker", 3f);
        // The full distance is about 20.2, beyond the range of 10; without height it is 3.
        high.transform.position = new Vector3(3f, 20f, 0f);
        Assert.Empty(new FindObjectSetting { name = "Marker", useRange = true }.Find(user));
        Assert.Single(new FindObjectSetting { name = "Marker", useRange = true, ignoreHeightDistance = true }.Find(user));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ATypeOutsideTheListWarnsAtLoadAndFindsNothing(bool multiple, bool useRange)
    {
        // Matches the name and lies close by, so an empty result can come only from the unknown
        // type.
        Make("Marker", 1f).AddComponent<SphereCollider>();
        var data = new DataObject();
        data.Set("type", 7);
        data.Set("name", "Marker");
        data.Set("multiple", multiple);
        data.Set("useRange", useRange);
        var read = new FindObjectSetting();
        read.SetData(data);

        Assert.Contains("\"type\" 7 is none of", Assert.Single(Logged.Warnings));
        Assert.Empty(read.Find(user));
        // The unknown number is kept as read, not replaced by a valid type.
        Assert.Equal(7, (int)read.type);
    }

    [Fact]
    public void OlderKeysAreReadButNotWritten()
    {
        var data = new DataObject();
        data.Set("isTag", true);
        data.Set("ignoreYDistance", true);
        var read = new FindObjectSetting();
        read.SetData(data);
        // isTag turns into the type Tag, and ignoreYDistance sets ignoreHeightDistance.
        Assert.Equal((FindObjectType.Tag, true), (read.type, read.ignoreHeightDistance));

        DataObject written = read.GetData();
        Assert.False(written.Contains<bool>("isTag"));
        Assert.False(written.Contains<bool>("ignoreYDistance"));
    }
}
