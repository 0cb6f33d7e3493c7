/*
 * Checks how engine assets held in a DataObject travel through XML. GetDataFile writes each asset
 * as an index into the AssetLookUp that belongs to the resulting HalvexDataFile, and the parser
 * turns such an index back into a reference when it is given that look-up. Several tests start
 * from AssetTree, which builds a new tree from the asset fields, so what is read back can be
 * compared by reference with those fields.
 */
using Engine.Content;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.XML;

namespace HalvexFrameworkCore.Tests.XML;

public class XMLAssetTests
{
    private readonly Texture2D texture = new(2, 2);
    private readonly GameObject template = new("template");
    private readonly GUISkin skin = new();
    private readonly Material material = new();
    private readonly Font font = new("font");
    private readonly HalvexGameEvent gameEvent = new();
    private readonly Font general = new("general");

    /// <summary>
    /// Adds the kinds in the reverse of the order in which the file lists its sections, so a writer
    /// that followed insertion order would fail the section test.
    /// </summary>
    private DataObject AssetTree()
    {
        var root = new DataObject();
        // The value is a Font, but the type argument files it as EngineObject, so it is written
        // under _generalasset and not under _font.
        root.Set<EngineObject>("any", general);
        root.Set<HalvexEventAsset>("event", gameEvent);
        root.Set("font", font);
        root.Set("material", material);
        root.Set("skin", skin);
        root.Set("template", template);
        root.Set<Texture>("icon", texture);
        root.Set<Texture>("same", texture);
        root.Set("none", (Texture?)null);
        return root;
    }

    [Fact]
    public void AssetsAreWrittenAsLookUpIndicesInSectionOrder()
    {
        HalvexDataFile file = AssetTree().GetDataFile("r", false);

        Assert.Equal(
            "<r>\n" +
            "\t<_texture2d icon=\"0\" same=\"1\" none=\"2\" />\n" +
            "\t<_gameobject template=\"0\" />\n" +
            "\t<_guiskin skin=\"0\" />\n" +
            "\t<_material material=\"0\" />\n" +
            "\t<_font font=\"0\" />\n" +
            "\t<_eventasset event=\"0\" />\n" +
            "\t<_generalasset any=\"0\" />\n" +
            "</r>\n",
            file.GetXML());
        // Equal assets are not merged and a null takes a slot too: icon, same and none get 0, 1
        // and 2.
        Assert.Equal([texture, texture, null], file.LookUp.textures!);
    }

    [Fact]
    public void AssetsReadBackThroughTheSameLookUpAndAreAbsentWithoutOne()
    {
        HalvexDataFile file = AssetTree().GetDataFile("r", false);

        DataObject read = new XMLParser(file.GetXML(), file.LookUp).Parse();
        // Starting none as a texture lets the later null check prove that Get overwrote it.
        Texture? icon = null, same = null, none = texture;
        read.Get("icon", ref icon);
        read.Get("same", ref same);
        read.Get("none", ref none);
        Assert.Same(texture, icon);
        Assert.Same(texture, same);
        Assert.Null(none);
        Assert.Equal(["any"], read.GetData<EngineObject>()!.Keys);
        Assert.Same(gameEvent, read.GetData<HalvexEventAsset>()!["event"]);
        Assert.Same(template, read.GetData<GameObject>()!["template"]);
        Assert.Same(font, read.GetData<Font>()!["font"]);

        Texture? fromFile = null;
        file.ToDataObject().Get("icon", ref fromFile);
        Assert.Same(texture, fromFile);

        // With no look-up the indices cannot be resolved, and the asset tables are then missing
        // altogether, not filled with nulls.
        DataObject save = new XMLParser(file.GetXML()).Parse();
        Assert.Null(save.GetData<Texture>());
        Assert.Null(save.GetData<EngineObject>());
    }

    [Fact]
    public void AnAssetKindIsMatchedExactlyNotByInheritance()
    {
        var node = new DataObject();
        node.Set("sub", texture);
        node.Set<Texture>("base", texture);

        Texture2D? found = null;
        node.Get("base", ref found);
        Assert.Null(found);
        Assert.False(node.Contains<Texture2D>("sub"));
        Assert.True(node.Contains<Texture>("base"));
        Assert.Null(node.GetData<EngineObject>());
    }

    [Fact]
    public void IndexOutsideTheListGivesAnEmptyReference()
    {
        var lookUp = new AssetLookUp();
        // The list holds one font, so index 0 resolves while 7 and -1 fall outside. Their keys
        // must still be there, with null values.
        lookUp.AddFont(font);
        DataObject read = new XMLParser("<r>\n\t<_font a=\"0\" b=\"7\" c=\"-1\" />\n</r>\n", lookUp).Parse();
        Assert.Equal(["a", "b", "c"], read.GetData<Font>()!.Keys);
        Assert.Equal([font, null, null], read.GetData<Font>()!.Values);
    }

    [Fact]
    public void DataFilesAreIndependentAndLeaveTheTreeUnchanged()
    {
        DataObject tree = AssetTree();
        tree.Set("n", 1);
        HalvexDataFile first = tree.GetDataFile("r", false);
        HalvexDataFile second = tree.GetDataFile("r", false);

        Assert.NotSame(first.LookUp, second.LookUp);
        Assert.Equal(first.GetXML(), second.GetXML());
        // A look-up shared by both writes would hold six textures here.
        Assert.Equal(3, first.LookUp.textures!.Count);
        // The indices given to assets must not show up as ints in the source tree.
        Assert.Equal(["n"], tree.GetData<int>()!.Keys);
    }
}
