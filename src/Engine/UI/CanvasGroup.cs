using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Settings for the object and everything below it, read through the ancestors on every walk, so objects
/// added later follow at once: an alpha factor, whether controls take input, whether graphics take the pointer.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;

    public bool interactable = true;

    /// <summary>Off, the pointer passes through the graphics below to whatever lies behind them.</summary>
    public bool blocksRaycasts = true;

    /// <summary>True when this group and every enabled group above it let controls take input.</summary>
    public static bool AllowsInteraction(Objects.GameObject gameObject)
    {
        for (Transform? t = gameObject.transform; t is not null; t = t.parent)
        {
            List<Component> components = t.gameObject.components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { interactable: false } group && group.isActiveAndEnabled) return false;
            }
        }

        return true;
    }
}
