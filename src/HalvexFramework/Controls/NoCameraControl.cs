using Engine.Objects;

namespace HalvexFramework.Controls;

/// <summary>Marks a camera object that gets no built-in camera control; custom controls and the collision camera still come.</summary>
public class NoCameraControl : Behaviour
{
}
