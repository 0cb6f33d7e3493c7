/*
 * Supplies the AI behaviour settings of the shared slot, type and content menu: the public fields
 * hold how the content box looks and reacts, and the overrides hand them to the base class, which
 * reads them as it lists contents and moves between boxes. It keeps no run-time state of its own.
 */
using HalvexFramework.AI;
using HalvexFramework.Attributes;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>The menu user's AI behaviour slots: a slot, an AI type, then one of the collected AI behaviours goes into the slot.</summary>
[HalvexEditorHelp("AI Behaviour", "The menu user's AI behaviour slots and the collected AI behaviours that go into them.", "")]
public class AIBehaviourMenuPart : AIKindMenuPart<AIBehaviourKind>
{
    public MenuBoxDisplay displayBehaviour = MenuBoxDisplay.Multi;
    public int behaviourBoxID;
    public bool showBehaviourPortraits;
    public int behaviourPortraitTypeID;
    public AddBackButton behaviourBackButton = new();
    public bool enableDragBehaviours;
    public bool enableClickBehaviours;
    /// <summary>
    /// Counts only while enableClickBehaviours is on; otherwise the entries get a click count of 0.
    /// </summary>
    public int clickCountBehaviours = 2;
    public bool enableTooltipBehaviours;

    protected override MenuBoxDisplay ContentDisplay => displayBehaviour;

    protected override int ContentBoxID => behaviourBoxID;

    protected override bool ShowContentPortraits => showBehaviourPortraits;

    protected override int ContentPortraitTypeID => behaviourPortraitTypeID;

    protected override AddBackButton ContentBackButton => behaviourBackButton;

    protected override bool EnableDragContent => enableDragBehaviours;

    protected override bool EnableClickContent => enableClickBehaviours;

    protected override int ClickCountContent => clickCountBehaviours;

    protected override bool EnableTooltipContent => enableTooltipBehaviours;

    /// <summary>
    /// Completes the older data keys to "addBackBehaviour" and "backFirstBehaviour", so a change
    /// here would leave the back entry of such data unread.
    /// </summary>
    protected override string LegacyName => "Behaviour";

    protected override MarkNewContent? MarkRule => MarkNewContent.AIBehaviour;
}
