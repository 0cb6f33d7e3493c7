/*
 * Gives layout code a HUD wrapper with predictable answers: one element, a fixed height, and a
 * record of the calls for a test to read.
 */
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.Interface;

/// <summary>Data with one HUD element of a fixed height, noting where entries lay it out and what they ask of it.</summary>
internal sealed class BlockWrapper : HUDWrapper
{
    private static readonly CoreHUDElement[] One = [new BlockElement()];

    public BlockWrapper(HUDWrapperPlacement placement, float height = 20)
    {
        this.placement = placement;
        Height = height;
    }

    public float Height { get; }

    public List<Rect> LaidOut { get; } = [];

    public List<string> Calls { get; } = [];

    public float MovedY { get; private set; }

    public override IReadOnlyList<CoreHUDElement>? Elements => One;

    /// <summary>
    /// The copy takes the placement and height but starts with empty records.
    /// </summary>
    public override HUDWrapper GetCopy() => new BlockWrapper(placement, Height);

    public override void CreateHUDContent(GUIBox box, bool adjustWidth, bool adjustHeight, ref Rect bounds)
    {
        // The bounds are noted before the height is replaced: a rectangle 5 high is recorded as 5
        // and handed back as 20 by default.
        LaidOut.Add(bounds);
        bounds.height = Height;
    }

    public override void MoveHUDContent(float x, float y) => MovedY += y;

    public override bool RegisterDisplayUpdate(Notify notify)
    {
        Calls.Add("register");
        return true;
    }
}
