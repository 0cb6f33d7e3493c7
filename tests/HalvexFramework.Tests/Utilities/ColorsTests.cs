/*
 * Checks a new project's colour list: its two starting entries, lookups outside the range, copying
 * and adding, and the texture an entry keeps. xUnit creates the class anew for each test, so
 * entries added in one don't change the counts in another.
 */
using Engine.Content;
using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public sealed class ColorsTests : HeadlessFixture
{
    private readonly ColorsSettings colors = new(TestProject.Create());

    [Fact]
    public void NewProjectHasTheTwoDefaults()
    {
        Assert.Equal(2, colors.Count);
        Assert.Equal(new[] { "0: Default Text", "1: Default Shadow" }, colors.GetNames(true));
        Assert.Equal(Color.white, colors.Get(0)!.color);
        Assert.Equal(new Color(0, 0, 0, 1), colors.Get(1)!.color);
        Assert.Equal(1, colors.Get(1)!.RealID);
    }

    [Fact]
    public void BadIndexesFallBackToTheFirstEntry()
    {
        // The indexes -1 and Count lie just outside either end. Get answers them with entry 0,
        // while GetName returns a message holding the bad index.
        Assert.Same(colors.Get(0), colors.Get(-1));
        Assert.Same(colors.Get(0), colors.Get(colors.Count));
        Assert.Equal("ColorSetting(7) not found", colors.GetName(7));
    }

    [Fact]
    public void CopyAppendsAStoredCopy()
    {
        // Copy and Add return the index of the new entry, here 2 and then 3.
        Assert.Equal(2, colors.Copy(0));
        Assert.Equal("Default Text", colors.GetName(2));
        Assert.Equal(Color.white, colors.Get(2)!.color);
        Assert.NotSame(colors.Get(0), colors.Get(2));
        Assert.Equal(3, colors.Add());
        Assert.Equal("New", colors.GetName(3));
    }

    [Fact]
    public void TextureIsMadeOnceInTheEntrysColour()
    {
        ColorSetting shadow = colors.Get(1)!;
        Texture2D texture = shadow.GetTexture();
        Assert.Equal((2, 2), (texture.width, texture.height));
        Assert.Equal(new Color(0, 0, 0, 1), texture.GetPixel(1, 1));
        // A colour change does not repaint the texture already made; only once that is destroyed
        // does the next call build one in red.
        shadow.color = Color.red;
        Assert.Same(texture, shadow.GetTexture());
        Engine.Objects.EngineObject.DestroyImmediate(texture);
        Assert.Equal(Color.red, shadow.GetTexture().GetPixel(0, 0));
    }
}
