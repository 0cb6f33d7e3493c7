/*
 * Puts each selected object through one renderer test and leaves the combining by needed, and the
 * choice of outlet, to the inherited check.
 */
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Tests whether the selected objects' renderers are visible, by the game settings' check or its own.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsVisibleStep : ObjectCheckStep
{
    public bool customCheck;
    public VisibilityCheck? check;
    public Needed needed = Needed.All;
    public EventObjectSetting checkObject = new();

    protected internal override string? MissingRecord => customCheck && check == null ? nameof(check) : null;

    public override void Execute(BaseEvent baseEvent) => Check(checkObject, needed, baseEvent);

    protected override bool Passes(GameObject obj, BaseEvent baseEvent)
    {
        // The object's own renderer goes first and one below it is only a fallback, so a single
        // renderer decides for the whole object.
        Renderer? renderer = obj.GetComponent<Renderer>() ?? obj.GetComponentInChildren<Renderer>();
        if (renderer == null)
        {
            // Without a renderer the object counts as not visible, which under All fails the whole
            // check.
            return false;
        }
        return customCheck && check != null ? check.CheckVisibility(renderer) : VisibilityCheck.IsVisible(renderer);
    }

    public override string GetNextName(int index) => index == 0 ? "Visible" : "Not Visible";

    public override string GetNodeDetails() => checkObject.GetInfoText();
}
