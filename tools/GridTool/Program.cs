using Engine.Runtime;
using Engine.Scenes;
using Game.Hosting;
using Game.Tools;

// Writes freshly generated battle grid cells into a scene file of the project: the editor's grid generation.
// Usage: GridTool SCENE [--project DIR]; the scene is loaded headless in the editor state, so the cells' ground rays hit
// its colliders.
if (args.Length is not (1 or 3) || args.Length == 3 && args[1] != "--project")
{
    Console.Error.WriteLine("Usage: GridTool SCENE [--project DIR]");
    return 2;
}
string project = Path.GetFullPath(args.Length == 3 ? args[2] : Path.Combine(AppContext.BaseDirectory, "sample-project"));
string file = Path.Combine(project, "Scenes", args[0] + ".scene.json");
if (!File.Exists(file))
{
    Console.Error.WriteLine("No scene file " + file);
    return 1;
}
EngineHost.Initialize(new HeadlessBackend(frameStep: 1.0 / 60.0), project, editor: true);
try
{
    GameComponents.Register();
    SceneManager.LoadScene(args[0], LoadSceneMode.Single);
    EngineHost.Run(2);
    File.WriteAllText(file, GridSceneTool.Regenerate(File.ReadAllText(file)));
    Console.WriteLine("Grid cells written into " + file);
    return 0;
}
finally
{
    EngineHost.Shutdown();
}
