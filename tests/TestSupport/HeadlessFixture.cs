using System.Reflection;
using System.Runtime.ExceptionServices;
using Engine.Runtime;
using HalvexFramework;

namespace TestSupport;

/// <summary>
/// One test's headless game: a fresh scratch folder with a project folder of its own, a headless backend,
/// the engine started on them (unless asked not to), and a log that fails the test on an error it did not
/// expect. Engine and framework state is reset when it starts and again when it is disposed, so nothing a
/// test leaves behind reaches the next one. One per test: the test class's base, a field of the test class
/// (disposed by its Dispose), or a using variable in the test.
/// </summary>
public class HeadlessFixture : IDisposable
{
    private static HeadlessFixture? current;

    private readonly Dictionary<PropertyInfo, object> doubles = [];
    private Exception? failure;
    private bool disposed;

    public HeadlessFixture(int width = 800, int height = 600, double frameStep = 0.1, bool startEngine = true)
    {
        ResetState();
        current = this;
        Scratch = TestFolder.Create("test");
        Project = Scratch.Subfolder("project");
        // Saves, preferences and caches stay in the scratch folder, never the user's own folders.
        AppFolders.DataHome = Scratch.Subfolder("data").Path;
        AppFolders.ConfigHome = Scratch.Subfolder("config").Path;
        AppFolders.CacheHome = Scratch.Subfolder("cache").Path;
        SecurityKeys.EnvironmentVariable = GetEnvironmentVariable;
        Engine.Diagnostics.Log.Sink = Logged;
        Backend = new HeadlessBackend(width, height, frameStep);
        AppDomain.CurrentDomain.FirstChanceException += NoteFailure;
        if (startEngine)
        {
            StartEngine();
        }
    }

    /// <summary>The test's own folder: the project, and the data and config folders beside it.</summary>
    public TestFolder Scratch { get; }

    /// <summary>The project folder the engine runs on (<c>Application.projectPath</c>).</summary>
    public TestFolder Project { get; }

    public HeadlessBackend Backend { get; }

    /// <summary>Everything logged since the fixture started (warnings and infos too).</summary>
    public TestLog Logged { get; } = new();

    /// <summary>
    /// The environment the game sees, empty at the start; the process environment is never read.
    /// Pass <see cref="GetEnvironmentVariable"/> where code takes an environment look-up.
    /// </summary>
    public Dictionary<string, string> EnvironmentVariables { get; } = new(StringComparer.Ordinal);

    public string? GetEnvironmentVariable(string name) => EnvironmentVariables.GetValueOrDefault(name);

    /// <summary>Starts (or restarts) the engine on the backend and the project folder, or another folder.</summary>
    public void StartEngine(string? projectFolder = null) => EngineHost.Initialize(Backend, projectFolder ?? Project.Path);

    /// <summary>Runs engine frames; each moves the clock by the backend's frame step.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            EngineHost.RunFrame();
        }
    }

    /// <summary>Resizes the window and runs one frame, so the engine sees the new size.</summary>
    public void Resize(int width, int height)
    {
        Backend.Resize(width, height);
        EngineHost.RunFrame();
    }

    /// <summary>
    /// Starts the framework on a project of these data files (none: every file at its defaults). The doubles the
    /// test put in stay: the start-up's installation would otherwise replace them with the real services.
    /// </summary>
    public Halvex StartFramework(params (string Key, DataObject Data)[] files)
    {
        var framework = Halvex.Initialize(TestProject.Create(files));
        foreach ((PropertyInfo slot, object service) in doubles)
        {
            slot.SetValue(FrameworkRun.Current, service);
        }
        return framework;
    }

    /// <summary>
    /// Puts a double into the running game's service slot of type <typeparamref name="T"/> for the rest of the test;
    /// null puts the slot's do-nothing default back. The reset at dispose drops the run, and the double with it.
    /// </summary>
    public T? Use<T>(T? service) where T : class
    {
        PropertyInfo slot = ServiceSlot(typeof(T));
        slot.SetValue(FrameworkRun.Current, service ?? slot.GetValue(FreshRun.Value));
        if (service == null)
        {
            doubles.Remove(slot);
        }
        else
        {
            doubles[slot] = service;
        }
        return service;
    }

    /// <summary>
    /// Makes a stand-in battle the run's battle: the run's slot is emptied and the stand-in, made by
    /// <paramref name="create"/>, claims it as any battle does. A start-up afterwards takes it as its battle.
    /// </summary>
    public T UseBattle<T>(Func<T> create) where T : HalvexFramework.Battles.Battle
    {
        FrameworkRun.Current.battle = null;
        return create();
    }

    /// <summary>Errors logged until the returned log is disposed are expected; the test checks them there.</summary>
    public ExpectedLog ExpectErrors() => Logged.Expect();

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        AppDomain.CurrentDomain.FirstChanceException -= NoteFailure;
        try
        {
            Dispose(true);
        }
        finally
        {
            // A fixture a test forgot to dispose has been taken over by a later one; it leaves that one alone.
            if (current == this)
            {
                // Back to the process defaults rather than what was there before: that may be a leak of an earlier test.
                ResetState();
                current = null;
            }

            Scratch.Dispose();
            GC.SuppressFinalize(this);
        }

        IReadOnlyList<string> unexpected = Logged.UnexpectedErrors;
        if (unexpected.Count > 0)
        {
            throw new UnexpectedErrorException(unexpected, failure);
        }
    }

    /// <summary>For test classes built on the fixture: their own clean-up, run before the state is reset.</summary>
    protected virtual void Dispose(bool disposing)
    {
    }

    // A fixture disposed by a using statement while an assertion fails would replace that failure with its
    // own; noting the failure lets the fixture's exception carry it.
    private void NoteFailure(object? sender, FirstChanceExceptionEventArgs e)
    {
        if (failure == null && e.Exception.GetType().FullName?.StartsWith("Xunit.Sdk.", StringComparison.Ordinal) == true)
        {
            failure = e.Exception;
        }
    }

    // A run nothing has touched, for the slots' defaults.
    private static readonly Lazy<FrameworkRun> FreshRun = new(static () => new FrameworkRun());

    private static PropertyInfo ServiceSlot(Type service)
    {
        foreach (PropertyInfo property in typeof(FrameworkRun).GetProperties(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public))
        {
            if (property.PropertyType == service && property.CanWrite)
            {
                return property;
            }
        }
        throw new ArgumentException("The run has no service slot of type " + service.Name + ".", nameof(service));
    }

    // Framework first: its handlers hold engine objects.
    private static void ResetState()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }
}
