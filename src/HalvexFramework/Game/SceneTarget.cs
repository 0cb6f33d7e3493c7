using Engine.Mathematics;
using Engine.Scenes;
using HalvexFramework.Attributes;

namespace HalvexFramework.Game;

/// <summary>Where a scene change leads: the scene, how it loads and where the player is placed.</summary>
public class SceneTarget : BaseData, ISaveData
{
    /// <summary><see cref="sceneName"/> names a text game variable holding the scene's name.</summary>
    public bool isVar = false;
    public string sceneName = "";
    public LoadSceneMode loadSceneMode = LoadSceneMode.Single;
    public bool loadAsync = false;
    public SceneTargetType type = SceneTargetType.SpawnID;
    public Vector3 position = Vector3.zero;
    public float yRot = 0;

    /// <summary>A negative id places nothing.</summary>
    public int spawnID = 0;
    [HalvexEditorInfo(isVariableField = true)]
    public string variableKey = "";

    public SceneTarget()
    {
    }

    public SceneTarget(string name, int id)
    {
        sceneName = name;
        spawnID = id;
    }

    public bool Exists => sceneName.Length > 0 && (!isVar || GetSceneName().Length > 0);

    public string GetSceneName() => isVar ? Halvex.Game.Variables.GetString(sceneName) : sceneName;

    public SceneTarget GetCopy()
    {
        var copy = new SceneTarget();
        copy.SetData(GetData());
        return copy;
    }

    public DataObject SaveGame() => GetData();

    public void LoadGame(DataObject? data)
    {
        if (data != null)
        {
            SetData(data);
        }
    }
}
