using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>A numbered place where the player is put after a scene change; its scene id is the spawn id.</summary>
public class SpawnPoint : SceneID
{
    /// <summary>Put the point on the ground below it when it starts.</summary>
    public bool onGround = true;

    public float distance = 100;

    public LayerMask layerMask = new(-1);

    public Vector3 offset = Vector3.zero;

    public bool useYRotation = true;

    public bool useScale;

    public bool isOnGround;

    protected override void Start() => SetOnGround();

    public void SetOnGround()
    {
        if (onGround && RaycastHelper.Raycast(transform.position, Vector3.down, out RaycastOutput hit, distance, layerMask))
        {
            transform.position = hit.point + offset;
        }
        isOnGround = true;
    }

    /// <summary>One of the active spawn points with the id, drawn at random; those of the active scene first.</summary>
    public static SpawnPoint? GetSpawnPoint(int spawnID)
    {
        SpawnPoint[] all = EngineObject.FindObjectsOfType<SpawnPoint>();
        Scene active = SceneManager.GetActiveScene();
        var found = new List<SpawnPoint>();
        Collect(found, all, spawnID, active, anyScene: false);
        if (found.Count == 0)
        {
            Collect(found, all, spawnID, active, anyScene: true);
        }
        if (found.Count == 0)
        {
            return null;
        }
        SpawnPoint point = found[EngineWrapper.Range(0, found.Count)];
        if (!point.isOnGround)
        {
            point.SetOnGround();
        }
        return point;
    }

    private static void Collect(List<SpawnPoint> found, SpawnPoint[] all, int spawnID, Scene active, bool anyScene)
    {
        foreach (SpawnPoint point in all)
        {
            if (point.sceneID == spawnID && point.isActiveAndEnabled && (anyScene || point.gameObject.scene == active))
            {
                found.Add(point);
            }
        }
    }
}
