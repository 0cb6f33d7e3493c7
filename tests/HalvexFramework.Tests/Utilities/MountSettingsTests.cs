/*
 * Mounts one transform onto another through MountSettings and checks where it ends up, then passes
 * the settings through a DataObject and back. Expected positions follow from a parent at the world
 * origin with one child two units up.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public class MountSettingsTests : HeadlessFixture
{
    [Fact]
    public void MountsAtTheNamedChildOrTheParentItself()
    {
        var parent = new GameObject("parent");
        var socket = new GameObject("socket");
        socket.transform.SetParent(parent.transform, false);
        socket.transform.localPosition = new Vector3(0f, 2f, 0f);
        var item = new GameObject("item");

        // The socket sits at (0, 2, 0), so an offset of (1, 0, 0) puts the item at (1, 2, 0).
        new MountSettings { childName = "socket", offset = Vector3.right }.MountTo(parent.transform, item.transform);
        Assert.Same(socket.transform, item.transform.parent);
        Assert.Equal(new Vector3(1f, 2f, 0f), item.transform.position);

        item.transform.rotation = Quaternion.Euler(0f, 0f, 40f);
        // No child has this name, so the parent itself is used and the item leaves the socket.
        // With useRotation off, the 40 degrees set just before must survive the new parent.
        new MountSettings { childName = "nothing", useRotation = false }.MountTo(parent.transform, item.transform);
        Assert.Same(parent.transform, item.transform.parent);
        Assert.Equal(Vector3.zero, item.transform.position);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 0f, 40f), item.transform.rotation) < 0.01f);
    }

    [Fact]
    public void FieldsAreStoredUnderTheirNamesWithTheDefaultsKeptForMissingKeys()
    {
        var settings = new MountSettings { childName = "hand", localSpace = false, setScale = true, scale = new Vector3(2f, 3f, 4f) };
        var read = new MountSettings();
        read.SetData(settings.GetData());
        Assert.Equal(("hand", false, true, new Vector3(2f, 3f, 4f)), (read.childName, read.localSpace, read.setScale, read.scale));
        Assert.True(read.useRotation);

        var empty = new MountSettings();
        // With no keys to read, each field must keep its initial value.
        empty.SetData(new DataObject());
        Assert.Equal(Vector3.one, empty.scale);
        Assert.True(empty.localSpace);
    }
}
