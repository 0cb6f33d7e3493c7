/*
 * Writes a preferences file with one damaged entry between two good ones, then reads the good ones
 * back. Each case must log a single error that names the file and the damaged entry, and must
 * leave the neighbours on both sides readable. The engine is not started, since the static
 * Preferences class is used directly.
 */
using System.Text;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>A damaged preferences file: the damaged key is reported and ignored, every other key is kept.</summary>
public sealed class DamagedPreferencesTests : HeadlessFixture
{
    public DamagedPreferencesTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData("\"na\\ud800me\": { \"string\": \"x\" }", "the key \"na\\ud800me\" is not valid Unicode text")]
    [InlineData("\"name\": { \"string\": \"Ann\\udc00\" }", "key \"name\" has an unreadable value")]
    [InlineData("\"name\": { \"str\\ud800ing\": \"x\" }", "key \"name\" has an unreadable value")]
    [InlineData("\"name\": { \"string\": \"A<FF>n\" }", "key \"name\" has an unreadable value")]
    [InlineData("\"volume\": { \"float\": \"\\ud800\" }", "key \"volume\" has an unreadable value")]
    [InlineData("\"volume\": { \"float\": 1e39 }", "key \"volume\" has an unreadable value { \"float\": 1e39 }")]
    [InlineData("\"count\": { \"int\": 3e9 }", "key \"count\" has an unreadable value")]
    public void ADamagedEntryIsReportedByKeyAndTheOthersAreKept(string entry, string expected)
    {
        // "<FF>" stands for a byte that is no UTF-8.
        string[] parts = ("{ \"first\": { \"int\": 1 }, " + entry + ", \"last\": { \"string\": \"end\" } }").Split("<FF>");
        // Without the marker Split returns one part. With it, the raw byte goes between the two
        // encoded halves, because encoding a string as UTF-8 cannot produce 0xFF.
        byte[] bytes = parts.Length == 1 ? Encoding.UTF8.GetBytes(parts[0]) : [.. Encoding.UTF8.GetBytes(parts[0]), 0xFF, .. Encoding.UTF8.GetBytes(parts[1])];
        File.WriteAllBytes(Preferences.FilePath, bytes);
        using ExpectedLog log = ExpectErrors();

        // The error log is opened before this read, because reading is what loads the file and
        // reports the damage.
        Assert.Equal(1, Preferences.GetInt("first"));
        Assert.Equal("end", Preferences.GetString("last"));

        string error = Assert.Single(log.Errors);
        Assert.Contains(Preferences.FilePath, error);
        Assert.Contains(expected, error);
        // Of the six names probed, just "first" and "last" may exist, so the damaged key must not
        // be stored under its own name.
        Assert.Equal(2, new[] { "first", "last", "name", "na\ud800me", "volume", "count" }.Count(Preferences.HasKey));
    }
}
