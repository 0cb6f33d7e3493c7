using Engine.Objects;

namespace Engine.UI;

/// <summary>Clips the children's drawing and hits to the object's rectangle.</summary>
public sealed class RectMask2D : Behaviour
{
}
