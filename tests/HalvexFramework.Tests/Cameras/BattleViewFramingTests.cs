/*
 * Checks BattleViewFraming against a real camera's projection. The framing is begun with a pose
 * and a lens, given the points of a fight and asked for a place; the camera is then put there, and
 * WorldToViewportPoint tells where each point shows. Only the position is the framing's to choose,
 * as the rotation stays the one passed to Begin.
 */
using Engine.Mathematics;
using HalvexFramework.Battles;

namespace HalvexFramework.Tests.Cameras;

/// <summary>The battle camera's framing: every point shows inside the part of the view, the camera moving the least it can and never nearer.</summary>
public sealed class BattleViewFramingTests
{
    /// <summary>
    /// Both corners are fractions of the view from 0 to 1. The part is off centre, so centring the
    /// points would not be enough.
    /// </summary>
    private static readonly Vector2 Min = new(0.33f, 0.2f);
    private static readonly Vector2 Max = new(0.75f, 0.9f);

    public static TheoryData<string, Vector3[]> Fights() => new()
    {
        { "all in the part already", [new(0, 0, 0), new(1, 0, 1), new(-1, 0, 2)] },
        { "one walked far to the left", [new(0, 0, 0), new(1, 0, 1), new(-9, 0, -2)] },
        { "one walked off behind the camera", [new(0, 0, 0), new(2, 0, 1), new(0, 0, -14)] },
        { "spread wide on both sides", [new(-12, 0, 0), new(12, 0, 0), new(0, 0, 8)] },
        { "one alone off to the right", [new(15, 1, 3)] },
    };

    [Theory]
    [MemberData(nameof(Fights))]
    public void EveryPointShowsInsideThePartAndTheCameraNeverComesNearer(string fight, Vector3[] points)
    {
        using var fixture = new CameraFixture();
        var pose = new Vector3(0, 9.5f, -10.5f);
        var rotation = Quaternion.Euler(40, 0, 0);
        // The camera needs the same field of view and aspect as Begin is given, or the projection
        // would judge another view.
        fixture.CameraComponent.fieldOfView = 60;
        fixture.CameraComponent.aspect = 16f / 9f;
        var framing = new BattleViewFraming();
        framing.Begin(pose, rotation, 60, 16f / 9f, Min, Max);
        foreach (Vector3 point in points)
            framing.Add(point);
        Vector3 placed = framing.Place();
        fixture.CameraObject.transform.SetPositionAndRotation(placed, rotation);

        foreach (Vector3 point in points)
        {
            Vector3 v = fixture.CameraComponent.WorldToViewportPoint(point);
            Assert.True(v.z > 0 && v.x >= Min.x - 1e-3f && v.x <= Max.x + 1e-3f && v.y >= Min.y - 1e-3f && v.y <= Max.y + 1e-3f,
                $"{fight}: {point} shows at {v}");
        }
        // The move is measured along the view direction: positive would mean nearer, while
        // sideways and backward moves pass.
        Assert.True(Vector3.Dot(placed - pose, rotation * Vector3.forward) <= 1e-4f, $"{fight}: the camera came nearer, to {placed}");
        if (fight == "all in the part already")
            Assert.Equal(pose, placed);
    }
}
