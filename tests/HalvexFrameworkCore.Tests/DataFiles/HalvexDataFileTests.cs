/*
 * Checks how a data file holds its XML text, plain or enciphered, and turns it into a DataObject
 * tree. Plain builds an unenciphered file from a fixed text. The enciphered cases hand a
 * MarkingCipher to the constructor and go through SetXML, or write xmlData directly, which skips
 * the enciphering.
 */
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.DataFiles;

public class HalvexDataFileTests
{
    private const string Xml = "<entries count=\"2\" >\n</entries>\n";

    private static HalvexDataFile Plain(string xml = Xml)
    {
        var file = new HalvexDataFile("entries", false);
        file.SetXML(xml);
        return file;
    }

    [Fact]
    public void TreeIsParsedOnceAndSharedEvenAfterNewText()
    {
        HalvexDataFile file = Plain();
        var first = file.ToDataObject();
        file.SetXML("<entries count=\"5\" >\n</entries>\n");

        // The first parse is cached, so the later text with count 5 never reaches the tree, which
        // still holds 2.
        Assert.Same(first, file.ToDataObject());
        int count = 0;
        first.Get("count", ref count);
        Assert.Equal(2, count);
    }

    [Fact]
    public void EncipheredFileStoresCipherTextAndReadsPlainText()
    {
        var cipher = new MarkingCipher();
        var file = new HalvexDataFile("entries", true, cipher);
        file.SetXML(Xml);

        Assert.NotEqual(Xml, file.xmlData);
        Assert.Equal(Xml, file.GetXML());
        // The stored texts differ here, so CompareTo has to work on the plain text to call the
        // files equal.
        Assert.True(file.CompareTo(Plain()));
        Assert.False(file.CompareTo(Plain("<entries count=\"3\" >\n</entries>\n")));
        Assert.False(file.CompareTo(null));
    }

    [Fact]
    public void EncipheredEmptyTextStaysEmpty()
    {
        var file = new HalvexDataFile("entries", true, new MarkingCipher());
        file.SetXML(string.Empty);

        // MarkingCipher adds no mark to empty text, so an enciphered file can still be recognised
        // as empty.
        Assert.True(file.IsEmpty());
        Assert.Null(file.ToDataObject().GetData<int>());
    }

    [Fact]
    public void UndecipherableTextNamesTheFileAndCachesNothing()
    {
        var cipher = new MarkingCipher();
        var file = new HalvexDataFile("quests", true, cipher) { xmlData = "garbage" };

        DataFileException error = Assert.Throws<DataFileException>(() => file.ToDataObject());
        Assert.Equal("quests", error.FileName);
        Assert.Contains("\"quests\"", error.Message);
        Assert.Contains("wrong key or damaged text", error.Message);
        Assert.IsType<CipherException>(error.InnerException);

        // Had the failure left a tree behind, this valid text would be ignored, because SetXML
        // does not replace a cached tree.
        file.SetXML(Xml);
        Assert.True(file.ToDataObject().Contains<int>("count"));
    }

    [Fact]
    public void EncipheredFileWithoutCipherIsAClearError()
    {
        var file = new HalvexDataFile("items", true) { xmlData = "abc" };
        Assert.Contains("\"items\"", Assert.Throws<DataFileException>(() => file.GetXML()).Message);
    }
}
