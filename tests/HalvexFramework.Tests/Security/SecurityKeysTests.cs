/*
 * Checks how SecurityKeys.Load gathers the project and save pairs from environment variables and
 * the security file in the project folder. The fixture supplies both sources, with the engine left
 * unstarted: WriteFile puts down the file, and EnvironmentVariables feeds the lookup that Load is
 * given.
 */
namespace HalvexFramework.Tests.Security;

public sealed class SecurityKeysTests : HeadlessFixture
{
    public SecurityKeysTests()
        : base(startEngine: false)
    {
    }

    private void WriteFile(string body) => Project.Write(SecurityKeys.FileName, $"<security>{body}</security>");

    private SecurityKeys Load() => SecurityKeys.Load(Project.Path, GetEnvironmentVariable);

    [Fact]
    public void NothingConfiguredGivesNoPairs()
    {
        SecurityKeys keys = Load();
        Assert.Null(keys.Project);
        Assert.Null(keys.Save);
    }

    [Fact]
    public void EnvironmentWinsOverTheFile()
    {
        WriteFile($"<projectKey>{TestKeys.Base64(1)}</projectKey><projectIV>{TestKeys.Base64(2)}</projectIV>"
            + $"<saveKey>{TestKeys.Base64(3)}</saveKey><saveIV>{TestKeys.Base64(4)}</saveIV>");
        var fileOnly = new SecurityHandler(Load());
        // Only the save key is overridden, so the IV still comes from the file: the pair becomes
        // key 5 with IV 4, which envPair below builds by hand to prove it. fileOnly was loaded
        // before the variable was set and keeps key 3.
        EnvironmentVariables[SecurityKeys.SaveKeyVariable] = TestKeys.Base64(5);
        var mixed = new SecurityHandler(Load());

        Assert.Equal("p", mixed.LoadData(fileOnly.SaveData("p")));
        Assert.Throws<CipherException>(() => mixed.LoadGame(fileOnly.SaveGame("s")));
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
        // Ordinal matching replaces KEY in the values alone and leaves Key in the element names.
        WriteFile(body.Replace("KEY", key, StringComparison.Ordinal));

        CipherException error = Assert.Throws<CipherException>(Load);

        Assert.Contains(expected, error.Message);
        Assert.Contains(SecurityKeys.FileName, error.Message);
        Assert.DoesNotContain(key, error.Message);
        Assert.DoesNotContain("AAECAw", error.Message);
    }
}
