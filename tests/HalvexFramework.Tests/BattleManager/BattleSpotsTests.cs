/*
 * Checks where the battle spots place objects around an arena. A test replaces the spot arrays on
 * the loaded settings, then passes the arena's transform and the transform to be moved, and reads
 * the position written to the latter. The index picks the member's spot, and the advantage picks
 * between the spot and its variant.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;

namespace HalvexFramework.Tests.BattleManager;

public sealed class BattleSpotsTests : BattleProject
{
    /// <summary>
    /// Passing a variant also switches useEA on; leaving it out gives a spot with neither, as the
    /// second enemy has below.
    /// </summary>
    private static GroupSpots At(float x, BattleSpot? ea = null) =>
        new() { spot = new BattleSpot { spot = new Vector3(x, 0, 0) }, useEA = ea != null, eaSpot = ea };

    [Fact]
    public void MembersBeyondTheSpotsShareTheExtraSpot()
    {
        Start();
        BattleSpotsSettings spots = Halvex.BattleSpots!;
        spots.playerSpot = [At(1), At(2), At(3), At(4)];
        spots.playerExtra = new BattleSpot { spot = new Vector3(9, 0, 0) };
        var arena = new GameObject("Arena");
        // The spots all have z 0, so the 10 found on each placed object shows that they are taken
        // relative to the arena.
        arena.transform.position = new Vector3(0, 0, 10);

        float[] placed = new float[5];
        // One member more than there are spots: index 4 has none of its own and lands on the extra
        // spot at x 9.
        for (int i = 0; i < 5; i++)
        {
            var spot = new GameObject("_PlayerSpot" + i);
            spots.SetPlayerSpot(i, GroupAdvantageType.None, arena.transform, spot.transform);
            placed[i] = spot.transform.position.x;
            Assert.Equal(10, spot.transform.position.z, 4);
        }

        Assert.Equal([1f, 2f, 3f, 4f, 9f], placed);
    }

    [Fact]
    public void OnlyTheSpotWithAnEnemyAdvantageVariantUsesIt()
    {
        Start();
        BattleSpotsSettings spots = Halvex.BattleSpots!;
        spots.enemySpot = [At(1, new BattleSpot { spot = new Vector3(-1, 0, 0), setScale = true, scale = new Vector3(2, 2, 2) }), At(2)];
        var arena = new GameObject("Arena");
        var first = new GameObject("_EnemySpot0");
        var second = new GameObject("_EnemySpot1");

        spots.SetEnemySpot(0, GroupAdvantageType.Enemy, arena.transform, first.transform);
        spots.SetEnemySpot(1, GroupAdvantageType.Enemy, arena.transform, second.transform);

        // Under the same enemy advantage the first moves to its variant at -1 with scale 2, while
        // the second, having no variant, stays at its normal 2.
        Assert.Equal((-1f, 2f, 2f), (first.transform.position.x, first.transform.localScale.x, second.transform.position.x));
    }

    [Fact]
    public void AGroundRayWithoutAHitLeavesTheSpot()
    {
        Start();
        BattleSpotsSettings spots = Halvex.BattleSpots!;
        spots.onGround = true;
        var spot = new GameObject("_AllySpot0");
        // The test puts no ground below this point, so the ray finds nothing and even the height
        // has to stay.
        spot.transform.position = new Vector3(1, 5, 1);

        spots.PlaceOnGround(spot.transform);

        Assert.Equal(new Vector3(1, 5, 1), spot.transform.position);
    }

    [Fact]
    public void ThePlayerSpotsMatchTheBattleGroupSize()
    {
        Start();

        Assert.Equal(Halvex.GameSettings!.maxBattleGroup, Halvex.BattleSpots!.playerSpot.Length);
    }
}
