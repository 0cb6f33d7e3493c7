/*
 * Checks that an encrypted data file without a handler of its own uses the cipher given to
 * HalvexCore.Initialize. The order matters: the failing SetXML has to come before Initialize.
 */
namespace HalvexFramework.Tests.DataFiles;

public sealed class FrameworkCipherTests : HeadlessFixture
{
    public FrameworkCipherTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void FilesWithoutTheirOwnHandlerUseTheFrameworksCipher()
    {
        var file = new HalvexDataFile("heroes", true);
        Assert.Throws<DataFileException>(() => file.SetXML("<heroes>\n</heroes>\n"));

        var cipher = new SecurityHandler(new SecurityKeys(TestKeys.Pair(21), null));
        HalvexCore.Initialize(new HalvexProjectAsset(), cipher, []);
        var data = new DataObject();
        data.Set("count", 3);
        HalvexDataFile enciphered = data.GetDataFile("heroes", true);

        Assert.DoesNotContain("count", enciphered.xmlData);
        // Deciphering with the same handler proves that the text was enciphered and not merely
        // lost.
        Assert.Contains("count", cipher.LoadData(enciphered.xmlData!));
        int count = 0;
        enciphered.ToDataObject().Get("count", ref count);
        Assert.Equal(3, count);
    }
}
