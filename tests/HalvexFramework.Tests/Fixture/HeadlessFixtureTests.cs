/*
 * Tests the test fixture itself by creating and disposing HeadlessFixture objects inside each
 * test. The leak tests change global state under one fixture and look for it under the next. The
 * error tests log through Log and then call Dispose, which is where unexpected errors turn into an
 * exception. The last tests compare the folders and environment values seen by the engine with
 * those of the fixture.
 */
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Storage;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Fixture;

// The fixture's own promises: nothing one test leaves behind reaches the next, an error nobody expected
// fails the test, and the game sees the fixture's environment and folders, never the machine's.
public sealed class HeadlessFixtureTests
{
    // What a test may leave behind, and how to see that it is gone.
    private static readonly Dictionary<string, (Action Dirty, Func<bool> Clean)> Leaks = new()
    {
        ["an object"] = (() => _ = new GameObject("leaked"), () => GameObject.Find("leaked") is null),
        ["a started framework"] = (() => Halvex.Initialize(TestProject.Create()), () => !Halvex.Instantiated && Halvex.GameSettings is null),
        ["a registered function"] = (() => EngineFunctionRegistry.Register("Leak", "Int", (Func<int>)(() => 1)), () => EngineFunctionRegistry.Find("Leak", "Int") is null),
        ["a registered component"] = (ComponentRegistry.Register<LeakedComponent>, () => ComponentRegistry.Resolve(nameof(LeakedComponent)) is null),
        ["a preference"] = (() => Preferences.SetInt("leak", 1), () => !Preferences.HasKey("leak")),
        ["a log sink"] = (() => Log.Sink = new CapturingLogSink(), () => Log.Sink is not CapturingLogSink),
    };

    /// <summary>
    /// Rows carry only the name, since delegates make poor theory data; the test looks the two
    /// actions up in Leaks.
    /// </summary>
    public static TheoryData<string> LeakNames => new(Leaks.Keys);

    [Theory]
    [MemberData(nameof(LeakNames))]
    public void StateLeftByOneTestIsGoneForTheNext(string leak)
    {
        (Action dirty, Func<bool> clean) = Leaks[leak];
        using (new HeadlessFixture())
        {
            dirty();
        }

        // The check runs inside a second fixture, because that is the state a following test would
        // see.
        using (new HeadlessFixture())
        {
            Assert.True(clean(), leak + " outlived its fixture");
        }

        // A test that forgets to dispose its fixture does not pass its state on either.
        var forgotten = new HeadlessFixture();
        // Nothing has been disposed at this point, so creating the next fixture has to clear the
        // state by itself.
        dirty();
        using (new HeadlessFixture())
        {
            Assert.True(clean(), leak + " outlived a fixture nobody disposed");
        }

        // Disposing late, after another fixture has come and gone, must not throw.
        forgotten.Dispose();
    }

    [Fact]
    public void AnErrorNobodyExpectedFailsTheTestAndWarningsDoNot()
    {
        var fixture = new HeadlessFixture();
        Log.Warning("only a warning");
        Log.Error("the door is missing");
        var worker = new Thread(() => Log.Error("a worker failed too"));
        worker.Start();
        // Waiting for the worker ensures its error is logged before Dispose looks, and fixes the
        // order of the two errors.
        worker.Join();

        UnexpectedErrorException failure = Assert.Throws<UnexpectedErrorException>(fixture.Dispose);

        Assert.Equal(["the door is missing", "a worker failed too"], failure.Errors);
        Assert.Contains("the door is missing", failure.Message, StringComparison.Ordinal);
        // The message has to name the method with which a test announces its errors.
        Assert.Contains("ExpectErrors", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ErrorsLoggedWhileExpectedPassAndAreThereToCheck()
    {
        var fixture = new HeadlessFixture();
        using (ExpectedLog log = fixture.ExpectErrors())
        {
            Log.Error("expected");
            Assert.Equal(["expected"], log.Errors);
        }

        Log.Error("after the expectation closed");

        UnexpectedErrorException failure = Assert.Throws<UnexpectedErrorException>(fixture.Dispose);
        Assert.Equal(["after the expectation closed"], failure.Errors);
        // Logged keeps every error, expected or not, while the exception lists only those logged
        // outside the scope.
        Assert.Equal(["expected", "after the expectation closed"], fixture.Logged.Errors);
    }

    [Fact]
    public void AFailedAssertionIsKeptWhenTheFixtureFailsToo()
    {
        var fixture = new HeadlessFixture();
        Log.Error("unexpected");
        // Record.Exception catches the failed assertion and nothing hands it to the fixture.
        // Dispose must still know it and attach that same object, or the unexpected error would
        // hide why the test failed.
        Exception assertion = Record.Exception(() => Assert.Equal(1, 2))!;

        UnexpectedErrorException failure = Assert.Throws<UnexpectedErrorException>(fixture.Dispose);

        Assert.Same(assertion, failure.InnerException);
        Assert.Contains(assertion.Message, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void EachFixtureHasItsOwnFoldersAndNeverTheTemporaryFolder()
    {
        string first;
        using (var fixture = new HeadlessFixture())
        {
            first = fixture.Project.Path;
            Assert.Equal(first, Application.projectPath);
            Assert.Empty(Directory.GetFileSystemEntries(first));
            // The separator is part of the prefix, so a sibling folder whose name merely begins
            // the same does not match.
            Assert.StartsWith(TestRun.Folder + Path.DirectorySeparatorChar, first, StringComparison.Ordinal);
            Assert.StartsWith(fixture.Scratch.Path, Preferences.FilePath, StringComparison.Ordinal);
            Assert.StartsWith(fixture.Scratch.Path, Application.persistentDataPath, StringComparison.Ordinal);
        }

        // Disposing the fixture deletes its project folder.
        Assert.False(Directory.Exists(first));
        using var second = new HeadlessFixture();
        Assert.NotEqual(first, second.Project.Path);
    }

    [Fact]
    public void StartUpReadsTheFixturesEnvironmentAndNotTheProcesses()
    {
        string? before = Environment.GetEnvironmentVariable(SecurityKeys.SaveKeyVariable);
        // A value that is no key is put into the real process. Load must still give no save key,
        // because the fixture's own variables hold none.
        Environment.SetEnvironmentVariable(SecurityKeys.SaveKeyVariable, "not a key at all");
        try
        {
            using var fixture = new HeadlessFixture();
            Assert.Null(SecurityKeys.Load(fixture.Project.Path).Save);

            // Key and IV are both supplied before a save key is expected.
            fixture.EnvironmentVariables[SecurityKeys.SaveKeyVariable] = TestKeys.Base64(1);
            fixture.EnvironmentVariables[SecurityKeys.SaveIVVariable] = TestKeys.Base64(2);
            Assert.NotNull(SecurityKeys.Load(fixture.Project.Path).Save);
        }
        finally
        {
            // Runs even when an assertion fails, so later tests get the process value back. If
            // there was none, before is null and the variable is removed.
            Environment.SetEnvironmentVariable(SecurityKeys.SaveKeyVariable, before);
        }
    }

    /// <summary>
    /// Has no behaviour; it exists to be registered and then looked up by its name.
    /// </summary>
    public sealed class LeakedComponent : Behaviour
    {
    }
}
