using Engine.Objects;

namespace Engine.UI;

/// <summary>Clips the children to the object's rectangle; the object's own graphic draws only with <see cref="showMaskGraphic"/>.</summary>
public sealed class Mask : Behaviour
{
    public bool showMaskGraphic = true;
}
