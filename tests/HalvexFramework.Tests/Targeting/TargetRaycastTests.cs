/*
 * Checks how a target raycast turns the user's aim into an action's target point. Action builds
 * the battle, limits the use range to 5 and turns Aria towards +x, so the tests can read distances
 * straight from the x coordinate. GetRayPoint gives the plain point of the ray, while GetAIPoint
 * and GetAutoPoint store it in the action if it is in range. The last two tests cover a candidate
 * as the aim and the loading of older cursor data.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Tests.BattleManager.Actions;

namespace HalvexFramework.Tests.Targeting;

// Target points aimed from the user: the first hit, the ray's end without one, never the user's own colliders.
public sealed class TargetRaycastTests : ActionProject
{
    /// <summary>
    /// Has to run first in a test, because Begin creates Aria and Imp, which the rays start from or
    /// aim at.
    /// </summary>
    private AbilityAction Action()
    {
        Begin();
        // Every point within 5 of Aria is in range.
        Halvex.BattleSettings!.useRange.rangeDefault = TargetSettingsTests.Custom(new BattleRangeSetting
        {
            useMax = true,
            maxRange = new HalvexFramework.Utilities.Range(5, true, true, 0),
        });
        Aria.GameObject!.transform.rotation = Quaternion.Euler(0, 90, 0);
        return new AbilityAction(Aria, new AbilityShortcut(Strike, 1, AbilityActionType.BaseAttack));
    }

    /// <summary>
    /// The box is one unit wide and centred on x, so a ray from Aria meets its front at x - 0.5.
    /// </summary>
    private static void Wall(float x)
    {
        var wall = new GameObject("Wall") { transform = { position = new Vector3(x, 0, 0) } };
        wall.AddComponent<BoxCollider>();
        // Brings the new collider's place to the physics side before a ray is cast in the same
        // frame.
        Physics.SyncTransforms();
    }

    [Fact]
    public void TheFirstHitInRangeBecomesTheActionsPoint()
    {
        AbilityAction action = Action();
        Wall(3);
        var ray = new TargetRaycast { active = true, distance = 10 };

        ray.GetAIPoint(Aria, Imp.GameObject, action);

        Assert.True(action.rayTargetSet);
        // The wall at 3 has its front at 2.5, which is within the use range of 5.
        Assert.Equal(2.5f, action.rayPoint.x, 3);
    }

    [Fact]
    public void AMissGivesTheRaysEndWhichOutOfRangeSetsNoPoint()
    {
        AbilityAction action = Action();
        var ray = new TargetRaycast { active = true, distance = 10 };

        // The range does not limit the plain ray point: it lies at the ray's end, 10 units ahead.
        // Storing it in the action fails, as 10 exceeds 5.
        Assert.Equal(10f, ray.GetRayPoint(Aria.GameObject, Vector3.zero).x, 3);
        ray.GetAIPoint(Aria, null, action);
        Assert.False(action.rayTargetSet);

        // A ray of 4 ends inside the use range, so its end is accepted although nothing was hit.
        ray.distance = 4;
        ray.GetAutoPoint(Aria.GameObject, Vector3.zero, action);
        Assert.True(action.rayTargetSet);
        Assert.Equal(4f, action.rayPoint.x, 3);
    }

    [Fact]
    public void HitsOnlyOnTheIgnoredUserOrAimingOffSetNoPointAndTheRayPointIsZero()
    {
        AbilityAction action = Action();
        // A shield the user holds ahead of itself, within the ray's length.
        var shield = new GameObject("Shield");
        shield.transform.SetParent(Aria.GameObject!.transform, false);
        // Ahead of Aria, whose forward is now +x. With its size of 0.4 the shield spans 0.4 to
        // 0.8, inside the ray's length of 1.
        shield.transform.localPosition = new Vector3(0, 0, 0.6f);
        shield.AddComponent<BoxCollider>().size = new Vector3(0.4f, 0.4f, 0.4f);
        Physics.SyncTransforms();
        var ray = new TargetRaycast { active = true, distance = 1, ignoreUser = true };

        // This differs from a plain miss, which would give the ray's end at 1: when the ignored
        // user is all that was hit, the point is zero and the action gets none.
        Assert.Equal(Vector3.zero, ray.GetRayPoint(Aria.GameObject, Vector3.zero));
        ray.GetAIPoint(Aria, null, action);
        ray.GetAutoPoint(Aria.GameObject, Vector3.zero, action);
        Assert.False(action.rayTargetSet);

        // Without it the user's own shield is the hit.
        ray.ignoreUser = false;
        Assert.NotEqual(Vector3.zero, ray.GetRayPoint(Aria.GameObject, Vector3.zero));

        // Switched off, the raycast gives zero even though the shield would still be hit.
        ray.active = false;
        Assert.Equal(Vector3.zero, ray.GetRayPoint(Aria.GameObject, Vector3.zero));
        ray.GetAutoPoint(Aria.GameObject, Vector3.zero, action);
        Assert.False(action.rayTargetSet);
        // A missing user object gives zero as well, even with an active raycast.
        Assert.Equal(Vector3.zero, new TargetRaycast { active = true }.GetRayPoint(null, Vector3.zero));
        Assert.False(ray.NeedInteraction);
    }

    [Fact]
    public void AnActionWithoutACombatantTargetAimsAtAChosenCandidatesObject()
    {
        AbilityAction action = Action();
        // Imp needs a collider to be hit by the ray aimed at it.
        Imp.GameObject!.AddComponent<BoxCollider>();
        Physics.SyncTransforms();
        var settings = new TargetSettings { targetRange = TargetRange.None, targetRaycast = new TargetRaycast { active = true, distance = 10 } };
        action.targetRange = TargetRange.None;

        Assert.True(settings.SetTargets(action, Aria, [Imp]));

        Assert.True(action.rayTargetSet);
        // Imp stands at 2 and its box begins half a unit earlier, at 1.5.
        Assert.Equal(1.5f, action.rayPoint.x, 3);
        // The candidate served as the aim and is not entered as a target; the list exists but is
        // empty.
        Assert.Empty(action.target!);
    }

    [Fact]
    public void AnOlderCursorTextureBecomesTheCustomAimingCursor()
    {
        var texture = new Engine.Content.Texture2D(1, 1);
        var data = new DataObject();
        // The older layout keeps texture, hot spot and mode as three loose values, which SetData
        // gathers into cursorChange. The hot spot's two floats become a vector.
        data.Set<Engine.Content.Texture>("cursorTexture", texture);
        data.Set("cursorHotSpot", new[] { 2f, 3f });
        data.Set("cursorMode", (int)Engine.InputSystem.CursorMode.ForceSoftware);
        var raycast = new TargetRaycast();

        raycast.SetData(data);

        Assert.Same(texture, raycast.cursorChange.texture);
        Assert.Equal((new Vector2(2, 3), Engine.InputSystem.CursorMode.ForceSoftware), (raycast.cursorChange.hotSpot, raycast.cursorChange.cursorMode));
    }
}
