using System.Collections;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Runtime;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Placed in the start scene: when it wakes and the framework is not started yet, it starts it
/// with its project asset, read from the project folder unless one is given, and then, unless a game
/// already runs, opens the main menu (after its delay) or starts a new game in this scene.
/// </summary>
public class GameStarter : Behaviour
{
    /// <summary>The project folder, relative to the engine's project path; empty for the engine's project itself.</summary>
    public string projectFolder = string.Empty;

    /// <summary>The project asset to start with; read from <see cref="projectFolder"/> on waking when not set.</summary>
    public HalvexProjectAsset? project;

    /// <summary>Open the main menu after starting; wins over <see cref="startGame"/>.</summary>
    public bool callMainMenu;

    /// <summary>Seconds of game time before the main menu opens; 0 or less opens it while waking.</summary>
    public float callAfter;

    /// <summary>Start a new game in this scene after starting.</summary>
    public bool startGame;

    protected override void Awake()
    {
        if (Halvex.Initialized)
        {
            return;
        }
        project ??= LoadProject();
        if (project == null)
        {
            Log.Error("You must select an Halvex Project Asset!");
            return;
        }
        Halvex.Initialize(project);
        if (Halvex.Game.Running)
        {
            return;
        }
        if (callMainMenu)
        {
            // The routine is this component's: destroying it during the wait keeps the menu shut.
            StartCoroutine(CallMainMenu());
        }
        else if (startGame)
        {
            Halvex.Game.NewGame(false);
        }
    }

    private IEnumerator CallMainMenu()
    {
        if (callAfter > 0)
        {
            yield return new WaitForSeconds(callAfter);
        }
        Halvex.MainMenu?.menu.Show();
    }

    private HalvexProjectAsset? LoadProject()
    {
        string root = Application.projectPath;
        if (root.Length == 0)
        {
            return null;
        }
        string folder;
        try
        {
            folder = Path.GetFullPath(Path.Combine(root, projectFolder));
        }
        catch (ArgumentException)
        {
            // A character no path can hold (a NUL, say) in the scene's text.
            Log.Error("Game Starter: project folder \"" + projectFolder.Replace("\0", "\\0", StringComparison.Ordinal) + "\" is not a valid path.");
            return null;
        }
        // The folder name comes from scene data; it must not reach outside the engine's project.
        string inside = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        if (folder != inside && !folder.StartsWith(inside + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Error("Game Starter: project folder \"" + projectFolder + "\" is outside the project \"" + inside + "\".");
            return null;
        }
        if (!Directory.Exists(folder))
        {
            Log.Error("Game Starter: project folder \"" + folder + "\" does not exist.");
            return null;
        }
        SecurityHandler security = new(SecurityKeys.Load(folder));
        return new ProjectFolder(folder, security, new AssetLoader(folder)).LoadProject();
    }
}
