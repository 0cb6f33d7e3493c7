using Engine.Mathematics;
using HalvexFramework;
using HalvexFramework.Game;
using HalvexFramework.HUD;

namespace Benchmarks.Scenes;

/// <summary>
/// Eighty scenes on a ten-by-eight grid, each with a scene changer to the scene east of it and one to the scene
/// south of it, searched from the top left corner for the bottom right one, where every route is fourteen changes long.
/// </summary>
public sealed class SceneConnectionScenario
{
    public const int Columns = 10;
    public const int Rows = 8;

    public SceneConnectionScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Settings = Halvex.SceneConnections!;
        var connections = new List<SceneConnection>();
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                var changers = new List<SceneConnectionSceneChanger>();
                if (column + 1 < Columns)
                {
                    changers.Add(Changer(row, column + 1));
                }
                if (row + 1 < Rows)
                {
                    changers.Add(Changer(row + 1, column));
                }
                connections.Add(new SceneConnection { sceneName = Name(row, column), sceneChanger = [.. changers] });
            }
        }
        Settings.connections = [.. connections];
    }

    public SceneConnectionSettings Settings { get; }

    public static string Name(int row, int column) => "Scene " + row + "-" + column;

    /// <summary>Searches from the first scene for the last in the mode; the number of positions given to the marker.</summary>
    public int Find(SceneConnectionSearch mode)
    {
        Settings.connectionSearch = mode;
        var marker = new NavigationMarker();
        Settings.Find(Name(0, 0), Name(Rows - 1, Columns - 1), marker);
        return marker.Count;
    }

    private static SceneConnectionSceneChanger Changer(int row, int column) => new()
    {
        position = new Vector3(column, 0, row),
        target = [new SceneTarget(Name(row, column), 0)],
    };
}
