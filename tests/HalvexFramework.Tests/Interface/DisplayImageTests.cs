/*
 * Checks that DisplayImage.SetData reads the same values from flat data and from data nested twice
 * under "image".
 */
using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

public sealed class DisplayImageTests
{
    [Fact]
    public void TheOlderNestedFormLoadsAsTheFlatOne()
    {
        DataObject flat = DataKeys.Of(("color", 3), ("useAlphaMask", true));
        flat.Set("bounds", new[] { 10f, 20f, 30f, 40f });
        DataObject older = DataKeys.Of(("image", DataKeys.Of(("image", flat))));
        var a = new DisplayImage();
        a.SetData(flat);
        var b = new DisplayImage();
        b.SetData(older);
        // The expected values are spelled out as well, since two loads that both failed would also
        // be equal.
        Assert.Equal((3, true, new Rect(10, 20, 30, 40)), (b.color, b.useAlphaMask, b.bounds));
        Assert.Equal((a.color, a.useAlphaMask, a.bounds), (b.color, b.useAlphaMask, b.bounds));
    }
}
