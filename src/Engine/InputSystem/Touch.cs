using Engine.Mathematics;

namespace Engine.InputSystem;

/// <summary>One finger on the screen; positions in screen pixels with the origin at the bottom left.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public float deltaTime;
    public int tapCount;
    public TouchPhase phase;
}
