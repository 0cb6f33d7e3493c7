/*
 * Checks when one combatant detects another. BattleStartMoveDetection first asks for the range and
 * then combines its list of MoveDetection by the needed setting, while the tests of MoveDetection
 * call it directly without that range. The constructor runs anew for each case, as xUnit creates
 * an instance per case, so a guard at the origin looking along z and Aria five units ahead of him
 * are fresh each time.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.AI;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Tests.Combatants;

namespace HalvexFramework.Tests.BattleManager;

public sealed class BattleStartMoveDetectionTests : BattleProject
{
    private readonly ArenaCombatant guard;
    private readonly ArenaCombatant aria;

    /// <summary>
    /// Start has to come first, since Hero joins the active group of the game that it loads.
    /// </summary>
    public BattleStartMoveDetectionTests()
    {
        Start();
        guard = At(Enemy("Guard", new Group(FactionProject.Enemies)), Vector3.zero);
        aria = At(Hero(), new Vector3(0, 0, 5));
    }

    private static ArenaCombatant At(ArenaCombatant combatant, Vector3 position)
    {
        var body = new GameObject(combatant.GetName());
        body.transform.position = position;
        combatant.GameObject = body;
        return combatant;
    }

    // '+' sees all round, '-' only looks backwards, so it misses a target ahead.
    private static MoveDetection[] Detections(string pattern) =>
        [.. pattern.Select(c => c == '+' ? new MoveDetection() : new MoveDetection { angle = 90, angleOffset = 180 })];

    /// <summary>
    /// With One a single hit is enough, so "-+" detects; with All a single miss is too much, so
    /// "+-" does not. An empty list detects nothing, even under All. In the last case the detection
    /// would see Aria, but 25 lies beyond the default range of 20.
    /// </summary>
    [Theory]
    [InlineData(Needed.One, "-+", 5, true)]
    [InlineData(Needed.One, "--", 5, false)]
    [InlineData(Needed.All, "+-", 5, false)]
    [InlineData(Needed.All, "++", 5, true)]
    [InlineData(Needed.All, "", 5, false)]
    [InlineData(Needed.One, "+", 25, false)]
    public void TheDetectionsDecideWithinRangeAsNeeded(Needed needed, string pattern, float distance, bool detected)
    {
        aria.GameObject!.transform.position = new Vector3(0, 0, distance);
        var detection = new BattleStartMoveDetection { needed = needed, detection = Detections(pattern) };

        Assert.Equal(detected, detection.Check(guard, aria));
    }

    [Fact]
    public void TheDefaultsReachTwentyAndNeedOneDetection()
    {
        var detection = new BattleStartMoveDetection();

        Assert.Equal((20f, 0.5f, true, false, Needed.One), (detection.range.range, detection.range.threshold,
            detection.range.ignoreHeightDistance, detection.range.ignoreRadius, detection.needed));
        // Aria is within reach at 5, so the refusal comes from the empty detection list.
        Assert.False(detection.Check(guard, aria));
    }

    /// <summary>
    /// A speed of 0.5 is too slow to be noticed. Rising at 5 counts as movement unless
    /// horizontalSpeed is set, which leaves a speed of 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false, true)]
    [InlineData(0.5f, 0, false, false)]
    [InlineData(0, 5, false, true)]
    [InlineData(0, 5, true, false)]
    public void AMovementDetectionNeedsTheTargetsSpeed(float horizontal, float vertical, bool horizontalSpeed, bool detected)
    {
        var detection = new MoveDetection { type = MoveDetectionType.Movement, horizontalSpeed = horizontalSpeed };
        // Without a rigid body Aria shows no movement, so nothing is detected before one is added.
        Assert.False(detection.Detected(guard, aria));
        Rigidbody body = aria.GameObject!.AddComponent<Rigidbody>();
        // Keeps gravity from adding to the speed that the case sets.
        body.useGravity = false;
        body.velocity = new Vector3(horizontal, vertical, 0);

        Assert.Equal(detected, detection.Detected(guard, aria));
    }

    [Fact]
    public void OlderDataKeepTheLineOfSightFlat()
    {
        // The two flat keys have to arrive inside raycastLOS, with rayChildName as the user's
        // child. What older data does not hold, the layer mask and the target's child, keeps its
        // default.
        var data = new DataObject();
        data.Set("useRaycast", true);
        data.Set("rayChildName", "Eyes");
        var detection = new MoveDetection();

        detection.SetData(data);

        Assert.Equal((true, -1, "Eyes", ""), (detection.raycastLOS.useRaycast, detection.raycastLOS.layerMask,
            detection.raycastLOS.childNameUser, detection.raycastLOS.childNameTarget));
        // The same pair is seen by a default detection at this distance; this type does not react
        // to mere position.
        Assert.False(new MoveDetection { type = MoveDetectionType.CombatantTrigger }.Detected(guard, aria));
    }
}
