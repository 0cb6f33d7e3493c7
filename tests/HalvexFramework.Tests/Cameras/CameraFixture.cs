/*
 * Adds a main camera, a target and small helpers to the started framework of EventFixture, which
 * the camera tests build on.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Controls;
using HalvexFramework.Tests.Events;

namespace HalvexFramework.Tests.Cameras;

/// <summary>A started framework with a main camera and a target to watch; every frame is 0.1 seconds.</summary>
public class CameraFixture : EventFixture
{
    internal CameraFixture()
    {
        // The tag is what marks this camera as the main one.
        CameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        CameraComponent = CameraObject.AddComponent<Camera>();
        Target = new GameObject("target");
    }

    internal GameObject CameraObject { get; }

    internal Camera CameraComponent { get; }

    internal GameObject Target { get; }

    internal static CameraControlSettings Settings => Halvex.GameControls!.cameraControl;

    /// <summary>
    /// The axis value stays until the next Hold, so one call counts for each frame that follows.
    /// </summary>
    internal static void Hold(int key, float value) => Halvex.InputKeys!.Get(key)!.SetAxis(value);

    /// <summary>
    /// The tolerance is a distance between the two points, not a limit for each axis.
    /// </summary>
    internal static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, "expected " + expected + ", was " + actual);
}
