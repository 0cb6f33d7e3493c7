using Engine.Objects;
using HalvexFramework.Behaviours;

namespace HalvexFramework.GUISystem;

/// <summary>Drags content between GUI boxes and hands clicks and drops on scene objects to their interactions.</summary>
public class DragHandler
{
    private readonly List<BaseInteraction> found = [];

    /// <summary>The box the player drags by its window, as the GUI's drag scan found it.</summary>
    public GUIBox? DragWindow { get; set; }

    /// <summary>Per-frame tick of a running drag; dragging comes with the GUI subsystem.</summary>
    public void Tick()
    {
    }

    /// <summary>Ends a running drag; there is none until dragging comes.</summary>
    public void CancelDrag()
    {
    }

    /// <summary>Cancels a running drag on its cancel key; there is none until dragging comes.</summary>
    public void CheckCancelDragKey()
    {
    }

    /// <summary>A click or touch hit the object: every interaction on it and its children hears it.</summary>
    public void TouchInteract(GameObject? hit)
    {
        if (EngineObject.IsMissing(hit))
        {
            return;
        }
        found.Clear();
        hit.GetComponentsInChildren(false, found);
        foreach (BaseInteraction interaction in found)
        {
            interaction.TouchInteract();
        }
        found.Clear();
    }

    /// <summary>A drag was dropped on the object: the interactions of its root and the root's children are offered it until one takes it.</summary>
    public bool DropInteract(GameObject? hit, DragInfo drag)
    {
        if (EngineObject.IsMissing(hit))
        {
            return false;
        }
        found.Clear();
        hit.transform.root.gameObject.GetComponentsInChildren(false, found);
        try
        {
            foreach (BaseInteraction interaction in found)
            {
                if (interaction.DropInteract(drag))
                {
                    return true;
                }
            }
            return false;
        }
        finally
        {
            found.Clear();
        }
    }
}
