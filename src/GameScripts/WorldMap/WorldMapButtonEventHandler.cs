using Engine.Diagnostics;
using Engine.Objects;
using Engine.Scenes;

namespace GameScripts.WorldMap;

/// <summary>
/// The place buttons' handlers of the world map: each loads its place's scene as the only scene, unless a drag over
/// the buttons holds them. A place whose scene the project lacks loads nothing, with one warning.
/// </summary>
public sealed partial class WorldMapButtonEventHandler : Behaviour
{
    public bool isIconCanBeClicked = true;

    private readonly bool[] warned = new bool[WorldPlaces.All.Length];

    private void Load(int place)
    {
        if (!isIconCanBeClicked)
        {
            return;
        }
        string scene = WorldPlaces.All[place].SceneName;
        if (!SceneManager.CanLoadScene(scene, out string reason))
        {
            if (!warned[place])
            {
                warned[place] = true;
                Log.Warning("The world map's place " + scene + " has no scene to load: " + reason);
            }
            return;
        }
        SceneManager.LoadScene(scene, LoadSceneMode.Single);
    }
}
