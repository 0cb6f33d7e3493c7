/*
 * Feeds scripted mouse input through Input and checks the touch position and movement that
 * VectorHelper derives from it. The device must be installed as Input.Source before a frame
 * begins, which the constructor does for each test.
 */
using Engine.InputSystem;
using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public sealed class TouchTests : HeadlessFixture
{
    private readonly ScriptedInputSource device = new();

    public TouchTests()
        : base(startEngine: false)
    {
        Input.Source = device;
    }

    [Fact]
    public void TouchPositionAveragesTheTouchesThereAre()
    {
        Assert.Equal(Vector3.zero, VectorHelper.GetTouchPosition(1));
        device.MoveMouse(100, 50);
        device.PressMouseButton(0);
        Input.BeginFrame(0.016f);
        // The second frame supplies the movement: from (100, 50) to (110, 40) is (10, -10).
        device.MoveMouse(110, 40);
        Input.BeginFrame(0.016f);
        Vector3 position = VectorHelper.GetTouchPosition(3);
        Vector3 move = VectorHelper.GetTouchMove(1);
        Assert.Equal((110f, 40f, 0f), (position.x, position.y, position.z));
        Assert.Equal((10f, -10f, 0f), (move.x, move.y, move.z));
        Assert.Equal(Vector3.zero, VectorHelper.GetTouchPosition(0));
    }
}
