using Engine.Objects;

namespace Engine.Tests.Runtime.Game;

/// <summary>A game component whose simple name is also an engine component's.</summary>
public sealed class Camera : Component
{
}
