/*
 * Loads SecurityKeys from a temporary folder and a made-up environment, and checks which source
 * wins, when a pair is absent and what a bad setting reports. xUnit makes a new instance for each
 * test, so each gets its own folder, removed by Dispose. Env answers from a dictionary, which
 * keeps the machine's real variables out of the results.
 */
namespace HalvexFramework.Tests;

public sealed class SecurityKeysTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("keys").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Answers null for a name the dictionary lacks, which Load takes as not set before turning to
    /// the file.
    /// </summary>
    private static Func<string, string?> Env(Dictionary<string, string> values) =>
        name => values.TryGetValue(name, out string? v) ? v : null;

    private void WriteFile(string body) =>
        File.WriteAllText(Path.Combine(folder, SecurityKeys.FileName), $"<security>{body}</security>");

    [Fact]
    public void NothingConfiguredGivesNoPairs()
    {
        var keys = SecurityKeys.Load(folder, Env([]));
        Assert.Null(keys.Project);
        Assert.Null(keys.Save);
    }

    [Fact]
    public void EnvironmentWinsOverTheFile()
    {
        WriteFile($"<projectKey>{TestKeys.Base64(1)}</projectKey><projectIV>{TestKeys.Base64(2)}</projectIV>"
            + $"<saveKey>{TestKeys.Base64(3)}</saveKey><saveIV>{TestKeys.Base64(4)}</saveIV>");
        var fileOnly = new SecurityHandler(SecurityKeys.Load(folder, Env([])));
        var mixed = new SecurityHandler(SecurityKeys.Load(folder, Env(new()
        {
            [SecurityKeys.SaveKeyVariable] = TestKeys.Base64(5),
        })));

        Assert.Equal("p", mixed.LoadData(fileOnly.SaveData("p")));
        Assert.Throws<CipherException>(() => mixed.LoadGame(fileOnly.SaveGame("s")));
        // Sources are merged setting by setting: key 5 from the environment joins IV 4 from the
        // file, and a handler built from just that pair reads what mixed wrote.
        var envPair = new SecurityHandler(new SecurityKeys(null, new CipherPair(TestKeys.Bytes(5), TestKeys.Bytes(4))));
        Assert.Equal("s", envPair.LoadGame(mixed.SaveGame("s")));
    }

    [Theory]
    [InlineData("<projectKey>KEY</projectKey>", "projectIV")]
    [InlineData("<saveIV>KEY</saveIV>", "saveKey")]
    [InlineData("<projectKey>@@not-base64@@</projectKey><projectIV>KEY</projectIV>", "not Base64")]
    [InlineData("<projectKey>AAECAw==</projectKey><projectIV>KEY</projectIV>", "decodes to 4 bytes")]
    public void BadConfigurationNamesTheSettingButNotTheValue(string body, string expected)
    {
        string key = TestKeys.Base64(7);
        WriteFile(body.Replace("KEY", key, StringComparison.Ordinal));

        // Half a pair, text that is not Base64 and a wrong length all fail on loading, before a
        // handler exists.
        CipherException error = Assert.Throws<CipherException>(() => SecurityKeys.Load(folder, Env([])));

        Assert.Contains(expected, error.Message);
        Assert.Contains(SecurityKeys.FileName, error.Message);
        Assert.DoesNotContain(key, error.Message);
        Assert.DoesNotContain("AAECAw", error.Message);
    }
}
