using Engine.Content;
using HalvexFramework;

namespace TestSupport;

/// <summary>The bundled sample project, found above the test's output folder.</summary>
public static class SampleProject
{
    public static string Folder { get; } = Find();

    /// <summary>
    /// The sample project's data with the assets it names; its files are plain, so the test keys never decipher
    /// anything. The framework's components are registered first, as the host does, since its templates use them.
    /// </summary>
    public static HalvexProjectAsset Load()
    {
        HalvexFramework.Behaviours.FrameworkComponents.Register();
        return new ProjectFolder(Folder, new SecurityHandler(new SecurityKeys(TestKeys.Pair(1), TestKeys.Pair(2))), new AssetLoader(Folder)).LoadProject();
    }

    private static string Find()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "sample-project");
            if (Directory.Exists(Path.Combine(candidate, "Data")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("sample-project not found above " + AppContext.BaseDirectory);
    }
}
