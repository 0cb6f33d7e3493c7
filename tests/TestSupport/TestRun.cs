namespace TestSupport;

/// <summary>
/// The scratch root of one test run: a fresh folder under the machine's temporary folder that holds
/// every test's own folders and goes when the run ends. Tests never work in the temporary folder itself,
/// where a stray security file could reach them.
/// </summary>
public static class TestRun
{
    private static readonly Lazy<string> Root = new(CreateRoot);

    public static string Folder => Root.Value;

    private static string CreateRoot()
    {
        string root = Directory.CreateTempSubdirectory("halvex-tests-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TestFolder.TryDelete(root);
        return root;
    }
}
