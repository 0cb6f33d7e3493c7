/*
 * Holds the destination of a scene change and carries it out in separate steps: LoadScene requests
 * the load, SpawnPlayer or Spawn does the placing, and none of them calls another, so the caller
 * sets the order. The type field decides which source is read for the place: a spawn point, the
 * fields here, a position stored for the scene, or a vector variable. Scene names go through
 * GetSceneName, so a name held in a variable is looked up again at each use.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.Attributes;
using HalvexFramework.Behaviours;
using HalvexFramework.Utilities;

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
    /// <summary>
    /// Read for the Position type; targets returned by the scene's position store also carry their
    /// place in this field and yRot.
    /// </summary>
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

    /// <summary>
    /// With isVar both texts must be filled: a key whose variable holds an empty text gives false.
    /// Only names are tested, not whether such a scene can be loaded.
    /// </summary>
    public bool Exists => sceneName.Length > 0 && (!isVar || GetSceneName().Length > 0);

    public string GetSceneName() => isVar ? Halvex.Game.Variables.GetString(sceneName) : sceneName;

    /// <summary>Whether a scene of the target's name is loaded now.</summary>
    public bool IsLoaded
    {
        get
        {
            string name = GetSceneName();
            for (int i = 0; i < SceneManager.sceneCount; i++)
            {
                if (SceneManager.GetSceneAt(i).name == name)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Requests the load of the target's scene; true for an additive load.</summary>
    public bool LoadScene()
    {
        if (loadAsync)
        {
            EngineWrapper.LoadSceneAsync(GetSceneName(), loadSceneMode);
        }
        else
        {
            EngineWrapper.LoadScene(GetSceneName(), loadSceneMode);
        }
        // Reflects the mode alone; it doesn't tell whether the load succeeded or has finished.
        return loadSceneMode == LoadSceneMode.Additive;
    }

    /// <summary>Places the player's leader as the type says; no type sets a scale.</summary>
    public void SpawnPlayer()
    {
        Combatants.PlayerHandler players = Halvex.Game.PlayerHandler;
        switch (type)
        {
            case SceneTargetType.SpawnID:
                if (spawnID >= 0)
                {
                    players.SpawnPlayer(spawnID);
                }
                break;
            case SceneTargetType.ScenePosition:
                // The flag before the rotation is true where the case has a rotation to give.
                // Without a stored position the origin is passed, with false and a plain 0.
                if (Halvex.Game.Scene.GetScenePosition(GetSceneName()) is { } stored)
                {
                    players.SpawnPlayer(stored.position, true, stored.yRot, false, Vector3.one);
                }
                else
                {
                    players.SpawnPlayer(Vector3.zero, false, 0, false, Vector3.one);
                }
                break;
            case SceneTargetType.Position:
                players.SpawnPlayer(position, true, yRot, false, Vector3.one);
                break;
            case SceneTargetType.Variable:
                players.SpawnPlayer(Halvex.Game.Variables.GetVector3(variableKey), false, 0, false, Vector3.one);
                break;
        }
    }

    /// <summary>Places the object as the type says, keeping its tilt; the variable type sets the position only.</summary>
    public void Spawn(GameObject? obj)
    {
        if (obj == null || EngineObject.IsMissing(obj))
        {
            return;
        }
        Transform at = obj.transform;
        switch (type)
        {
            case SceneTargetType.SpawnID:
                // The spawn point is looked up here, and the object stays where it is when the id
                // is negative or no point has it.
                if (spawnID >= 0 && SpawnPoint.GetSpawnPoint(spawnID) is { } point)
                {
                    Place(at, point.transform.position, point.transform.eulerAngles.y);
                }
                break;
            case SceneTargetType.Position:
                Place(at, position, yRot);
                break;
            case SceneTargetType.ScenePosition:
                SceneTarget? stored = Halvex.Game.Scene.GetScenePosition(GetSceneName());
                // Without a stored target the object goes to the origin and its y rotation becomes
                // 0.
                Place(at, stored?.position ?? Vector3.zero, stored?.yRot ?? 0);
                break;
            case SceneTargetType.Variable:
                at.position = Halvex.Game.Variables.GetVector3(variableKey);
                break;
        }
    }

    private static void Place(Transform at, Vector3 to, float yRotation)
    {
        // Only the y angle is replaced: angles of (10, 45, 0) with a yRotation of 90 become (10,
        // 90, 0).
        Vector3 angles = at.eulerAngles;
        at.SetPositionAndRotation(to, Quaternion.Euler(angles.x, yRotation, angles.z));
    }

    public SceneTarget GetCopy()
    {
        var copy = new SceneTarget();
        copy.SetData(GetData());
        return copy;
    }

    public DataObject SaveGame() => GetData();

    public void LoadGame(DataObject? data)
    {
        // Null data keeps the current values.
        if (data != null)
        {
            SetData(data);
        }
    }
}
