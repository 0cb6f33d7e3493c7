/*
 * Checks that text survives encryption and decryption under each of the handler's two key pairs,
 * one for project data and one for save games, and that bad input ends in a CipherException.
 * SaveData and LoadData use the first pair, SaveGame and LoadGame the second, and the error
 * message names the side that failed. The tests share one handler built from two different test
 * pairs, except the one that leaves a pair out.
 */
namespace HalvexFramework.Tests.Security;

public class SecurityHandlerTests
{
    private static readonly SecurityHandler Handler = new(new SecurityKeys(TestKeys.Pair(1), TestKeys.Pair(2)));

    public static TheoryData<string> Texts => new()
    {
        "a",
        "{",
        "}",
        "}{ nested {braces} }",
        "line one\nline two\r\n",
        "Grüße, 勇者 ✓ 🐉",
        new string('x', 30),   // enclosed form is exactly one block
        new string('y', 62),   // exactly two blocks
        "trailing zero\0",
        new string('z', 5000),
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void BothPairsRoundTrip(string text)
    {
        string data = Handler.SaveData(text);
        string save = Handler.SaveGame(text);

        Assert.Equal(text, Handler.LoadData(data));
        Assert.Equal(text, Handler.LoadGame(save));
        Assert.NotEqual(data, save);
    }

    [Theory]
    [InlineData(1, 44)]
    [InlineData(30, 44)]
    [InlineData(31, 88)]
    [InlineData(62, 88)]
    public void PaddingAddsNoBlockAtAnExactMultiple(int length, int base64Length)
    {
        // The enclosure adds 2 characters and a block is 32 bytes: 30 + 2 fills one block, 44
        // characters of Base64, while 31 + 2 = 33 needs a second, 64 bytes or 88 characters. 62 +
        // 2 = 64 must not open a third.
        Assert.Equal(base64Length, Handler.SaveData(new string('q', length)).Length);
    }

    [Fact]
    public void EmptyTextStaysEmpty()
    {
        Assert.Equal(string.Empty, Handler.SaveData(string.Empty));
        Assert.Equal(string.Empty, Handler.LoadData(string.Empty));
        Assert.Equal(string.Empty, Handler.SaveGame(string.Empty));
        Assert.Equal(string.Empty, Handler.LoadGame(string.Empty));
    }

    [Fact]
    public void PlainSaveGamePassesThrough()
    {
        const string xml = "<savegame3>\n\t<int>\n\t</int>\n</savegame3>";
        // The very same string object comes back, so an unencrypted save must be returned
        // untouched, not decoded or copied.
        Assert.Same(xml, Handler.LoadGame(xml));
    }

    [Fact]
    public void NeitherPairReadsTheOthersText()
    {
        string data = Handler.SaveData("<dataFile>secret</dataFile>");
        string save = Handler.SaveGame("<savegame0>secret</savegame0>");

        Assert.Contains("save game", Assert.Throws<CipherException>(() => Handler.LoadGame(data)).Message);
        Assert.Contains("project data", Assert.Throws<CipherException>(() => Handler.LoadData(save)).Message);
    }

    [Theory]
    [InlineData("<other>not base64</other>", "not Base64")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==", "whole number")]
    [InlineData("%%%", "not Base64")]
    public void DamagedTextIsAnError(string text, string reason)
    {
        CipherException error = Assert.Throws<CipherException>(() => Handler.LoadData(text));
        Assert.Contains("project data", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void AFlippedByteIsAnError()
    {
        // Base64 and length stay valid here, so the damage can only show in the decrypted content.
        byte[] bytes = Convert.FromBase64String(Handler.SaveData("<dataFile>hello</dataFile>"));
        bytes[3] ^= 0x40;
        Assert.Throws<CipherException>(() => Handler.LoadData(Convert.ToBase64String(bytes)));
    }

    [Fact]
    public void MissingPairIsAnError()
    {
        // A missing pair is reported on use, not on construction, and leaves the other pair
        // working.
        var handler = new SecurityHandler(new SecurityKeys(TestKeys.Pair(1), null));
        Assert.Contains("save game", Assert.Throws<CipherException>(() => handler.SaveGame("x")).Message);
        Assert.Equal("x", handler.LoadData(handler.SaveData("x")));
    }

    [Fact]
    public void TextThatIsNotUnicodeIsACipherError()
    {
        // Built here: theory data would carry the lone surrogates through serialisation as replacement characters.
        foreach (string text in new[] { "half " + '\uD83D' + " pair", '\uDE00' + " alone" })
        {
            // Replacing a lone surrogate silently would make the text read back differently, so
            // both save methods must refuse it.
            Assert.Contains("project data", Assert.Throws<CipherException>(() => Handler.SaveData(text)).Message);
            Assert.Contains("save game", Assert.Throws<CipherException>(() => Handler.SaveGame(text)).Message);
        }
    }
}
