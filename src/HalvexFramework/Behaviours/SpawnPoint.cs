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

    private static readonly List<SpawnPoint> Found = [];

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
        Collect(all, spawnID, active, anyScene: false);
        if (Found.Count == 0)
        {
            Collect(all, spawnID, active, anyScene: true);
        }
        if (Found.Count == 0)
        {
            return null;
        }
        SpawnPoint point = Found[EngineWrapper.Range(0, Found.Count)];
        Found.Clear();
        if (!point.isOnGround)
        {
            point.SetOnGround();
        }
        return point;
    }

    private static void Collect(SpawnPoint[] all, int spawnID, Scene active, bool anyScene)
    {
        Found.Clear();
        foreach (SpawnPoint point in all)
        {
            if (point.sceneID == spawnID && point.isActiveAndEnabled && (anyScene || point.gameObject.scene == active))
            {
                Found.Add(point);
            }
        }
    }
}
