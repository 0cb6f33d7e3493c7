/*
 * Checks how the radii of two combatants enter the stop distance of a ChangePositionStep, for
 * speed moves and timed moves. The constructor starts a project whose first combatant has a box
 * radius of 0.5, and Combatant then makes members of it with a scene object each. The test sends
 * one toward the other and measures the gap that is left.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Events.SceneSteps;

public sealed class ChangePositionRadiusTests : HeadlessFixture
{
    /// <summary>
    /// Has to run before Made(0), which builds combatants from this setting.
    /// </summary>
    public ChangePositionRadiusTests()
    {
        Start(combatants => combatants[0].boxRadius = 0.5f);
    }

    private static GameObject Combatant(string name, float x)
    {
        Combatant combatant = Made(0);
        // The link between combatant and object lets the step get from a scene object to a radius.
        combatant.GameObject = new GameObject(name) { transform = { position = new Vector3(x, 0, 0) } };
        return combatant.GameObject!;
    }

    /// <summary>
    /// With a distance of 1 and radii of 0.5, the speed move stops at 1 + 0.5 + 0.5 = 2 and the
    /// timed move at 1 + 0.5 = 1.5. Ignoring the radii leaves 1 for both.
    /// </summary>
    [Theory]
    // A speed move stops within 0.2 of its stop distance; a timed move is pulled back by the mover's own radius only.
    [InlineData(false, false, 2.0f, 2.2f)]
    [InlineData(true, false, 1.0f, 1.2f)]
    [InlineData(false, true, 1.49f, 1.51f)]
    [InlineData(true, true, 0.99f, 1.01f)]
    public void TheRadiiAddToTheStopDistanceUnlessIgnored(bool ignoreRadius, bool timed, float leftAtLeast, float leftAtMost)
    {
        GameObject mover = Combatant("mover", 0), target = Combatant("target", 10);
        var step = new ChangePositionStep
        {
            moveObject = new EventObjectSetting { type = StepObjectType.FoundObjects, objectKey = new StringValue("movers") },
            toObject = true,
            targetObject = new EventObjectSetting { type = StepObjectType.FoundObjects, objectKey = new StringValue("targets") },
            move = true,
            useSpeed = !timed,
            speedType = MoveSpeedType.Value,
            time = new EventFloat(1),
            distance = 1,
            ignoreRadius = ignoreRadius,
            face = false,
        };
        var gameEvent = new GameEvent { startIndex = 0, step = [step], clearFoundObjects = false };
        gameEvent.ChangeFoundObjects("movers", [mover], ListChangeType.Set);
        gameEvent.ChangeFoundObjects("targets", [target], ListChangeType.Set);

        gameEvent.StartEvent(null, null);
        Frames(40);

        // The target stands at x 10 and does not move, so this difference is the remaining gap
        // between the two centres.
        Assert.InRange(10 - mover.transform.position.x, leftAtLeast, leftAtMost);
    }
}
