/*
 * Checks where AppFolders puts its data and config folders: under the XDG variables, under HOME
 * when those are relative, or under an override. Environment variables and the AppFolders settings
 * are shared by the whole process, so each test changes variables through SetVariable, and
 * Dispose, which xUnit calls after every test case, puts them back. The folders live inside a
 * TestFolder, so no real home folder is touched.
 */
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public sealed class AppFoldersTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("folders");
    /// <summary>
    /// Holds the value each variable had before the test; null means it was not set.
    /// </summary>
    private readonly Dictionary<string, string?> savedVariables = new();

    public void Dispose()
    {
        foreach ((string? name, string? value) in savedVariables)
        {
            // A null value removes the variable, so one that was unset before the test is unset
            // again.
            Environment.SetEnvironmentVariable(name, value);
        }

        // AppName and DataHome are static and would otherwise carry over into later tests, some of
        // which expect DefaultAppName.
        AppFolders.Reset();
        folder.Dispose();
    }

    [Fact]
    public void XdgFoldersAreUsedAndCreatedWhenMissing()
    {
        // Neither "deep" nor its children are made here, so the existence checks below also cover
        // missing parents.
        SetVariable("XDG_DATA_HOME", folder.Combine("deep", "data"));
        SetVariable("XDG_CONFIG_HOME", folder.Combine("deep", "config"));
        AppFolders.AppName = "FolderTest";

        Assert.Equal(folder.Combine("deep", "data", "FolderTest"), AppFolders.PersistentDataPath);
        Assert.Equal(folder.Combine("deep", "config", "FolderTest"), AppFolders.ConfigPath);
        Assert.True(Directory.Exists(AppFolders.PersistentDataPath));
        Assert.True(Directory.Exists(AppFolders.ConfigPath));
    }

    [Fact]
    public void RelativeXdgValuesAreIgnoredForTheHomeFolders()
    {
        SetVariable("HOME", folder.Path);
        SetVariable("XDG_DATA_HOME", "relative/data");
        SetVariable("XDG_CONFIG_HOME", "relative/config");

        Assert.Equal(folder.Combine(".local", "share", AppFolders.DefaultAppName), AppFolders.PersistentDataPath);
        Assert.Equal(folder.Combine(".config", AppFolders.DefaultAppName), AppFolders.ConfigPath);
        Assert.True(Directory.Exists(AppFolders.PersistentDataPath));
    }

    [Fact]
    public void OverridesWinOverTheEnvironment()
    {
        SetVariable("XDG_DATA_HOME", folder.Combine("env"));
        // Both sources are set and point to different folders, so the result shows which one wins.
        AppFolders.DataHome = folder.Combine("override");

        Assert.Equal(folder.Combine("override", AppFolders.DefaultAppName), AppFolders.PersistentDataPath);
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    public void AppNamesThatAreNotPlainFolderNamesAreRefused(string name)
    {
        // The setter itself must throw, before any path is read.
        ArgumentException error = Assert.Throws<ArgumentException>(() => AppFolders.AppName = name);
        Assert.Contains($"\"{name}\"", error.Message);
    }

    private void SetVariable(string name, string value)
    {
        // TryAdd keeps the first value saved, so setting a variable twice in a test cannot replace
        // the true earlier value with the test's own.
        savedVariables.TryAdd(name, Environment.GetEnvironmentVariable(name));
        Environment.SetEnvironmentVariable(name, value);
    }
}
