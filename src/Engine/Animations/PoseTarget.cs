/*
 * Ties an object's property group to four slot indices, one per component, stored by SetSlot and
 * read back by Slot.
 */
using Engine.Objects;

namespace Engine.Animations;

/// <summary>An object's property group that a player writes: a transform vector, a colour or a renderer's flag.</summary>
internal struct PoseTarget
{
    public EngineObject target;
    public PoseGroup group;
    public int slot0;
    public int slot1;
    public int slot2;
    public int slot3;

    public PoseTarget(EngineObject target, PoseGroup group)
    {
        this.target = target;
        this.group = group;
        // A default PoseTarget skips this constructor, so its slots hold 0 instead of -1.
        slot0 = slot1 = slot2 = slot3 = -1;
    }

    public readonly int Slot(int component) => component switch
    {
        0 => slot0,
        1 => slot1,
        2 => slot2,
        _ => slot3,
    };

    /// <summary>
    /// Changes only the copy it is called on, so write a copied struct back; component 5 or -1
    /// lands in slot3, as in Slot.
    /// </summary>
    public void SetSlot(int component, int slot)
    {
        switch (component)
        {
            case 0:
                slot0 = slot;
                break;
            case 1:
                slot1 = slot;
                break;
            case 2:
                slot2 = slot;
                break;
            default:
                slot3 = slot;
                break;
        }
    }
}
