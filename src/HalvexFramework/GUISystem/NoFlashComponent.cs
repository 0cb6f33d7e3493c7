using Engine.Objects;

namespace HalvexFramework.GUISystem;

/// <summary>Keeps the graphics of its object out of the box's flash colouring.</summary>
public class NoFlashComponent : Behaviour
{
}
