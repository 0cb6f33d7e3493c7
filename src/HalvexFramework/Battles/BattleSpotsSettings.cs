using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>The project's single "battleSpots" record: where combatants stand when an arena has no spot objects of its own.</summary>
public class BattleSpotsSettings : DataRecordSettings
{
    /// <summary>A combatant spawned or placed at its battle spot takes the spot's rotation about the vertical axis.</summary>
    public bool useYRotation = true;

    /// <summary>A combatant spawned or placed at its battle spot takes the spot's local scale.</summary>
    public bool useScale;

    /// <summary>Spot objects are moved down onto the ground.</summary>
    public bool onGround;
    public float distance = 100;
    public LayerMask layerMask = new(-1);
    public RandomVector3? rayOffset;

    public GroupSpots[] playerSpot;
    public BattleSpot playerExtra = new();

    public GroupSpots[] allySpot = [];
    public BattleSpot allyExtra = new();

    public GroupSpots[] enemySpot = [];
    public BattleSpot enemyExtra = new();

    public BattleSpotsSettings(HalvexProjectAsset project)
    {
        int size = Math.Max(0, Halvex.GameSettings?.maxBattleGroup ?? 0);
        playerSpot = new GroupSpots[size];
        for (int i = 0; i < size; i++)
        {
            playerSpot[i] = new GroupSpots();
        }
        LoadProject(project);
    }

    public override string FILENAME => "battleSpots";

    public void SetPlayerSpot(int index, GroupAdvantageType advantage, Transform arena, Transform spot) =>
        SetSpot(playerSpot, playerExtra, index, advantage, arena, spot);

    public void SetAllySpot(int index, GroupAdvantageType advantage, Transform arena, Transform spot) =>
        SetSpot(allySpot, allyExtra, index, advantage, arena, spot);

    public void SetEnemySpot(int index, GroupAdvantageType advantage, Transform arena, Transform spot) =>
        SetSpot(enemySpot, enemyExtra, index, advantage, arena, spot);

    // Indexes beyond a side's spots all share its extra spot.
    private static void SetSpot(GroupSpots[] spots, BattleSpot extra, int index, GroupAdvantageType advantage, Transform arena, Transform spot)
    {
        if (index >= 0 && index < spots.Length)
        {
            spots[index].SetSpot(advantage, arena, spot);
        }
        else
        {
            extra.SetSpot(arena, spot);
        }
    }

    /// <summary>Moves the spot object down onto the ground when that is set; without a hit it stays.</summary>
    public void PlaceOnGround(Transform spot)
    {
        if (onGround && RaycastHelper.Raycast(spot.position, Vector3.down, out RaycastOutput hit, distance, layerMask))
        {
            spot.position = hit.point + (rayOffset?.GetValue() ?? Vector3.zero);
        }
    }
}
