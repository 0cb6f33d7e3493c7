/*
 * Ties the AI content menu to AI rulesets: the type argument of the base decides which slots and
 * collected entries are handled, and this class adds only settings. The public fields hold the
 * values, and the overrides hand them to the inherited code under its general names. Nothing is
 * copied, so a changed field shows at the next read of its property.
 */
using HalvexFramework.AI;
using HalvexFramework.Attributes;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>The menu user's AI ruleset slots: a slot, an AI type, then one of the collected AI rulesets goes into the slot.</summary>
[HalvexEditorHelp("AI Ruleset", "The menu user's AI ruleset slots and the collected AI rulesets that go into them.", "")]
public class AIRulesetMenuPart : AIKindMenuPart<AIRulesetKind>
{
    public MenuBoxDisplay displayRuleset = MenuBoxDisplay.Multi;
    public int rulesetBoxID;
    public bool showRulesetPortraits;
    public int rulesetPortraitTypeID;
    /// <summary>
    /// Created with the part, so the property below has a button to return even when nothing else
    /// sets one.
    /// </summary>
    public AddBackButton rulesetBackButton = new();
    public bool enableDragRulesets;
    public bool enableClickRulesets;
    public int clickCountRulesets = 2;
    public bool enableTooltipRulesets;

    protected override MenuBoxDisplay ContentDisplay => displayRuleset;

    protected override int ContentBoxID => rulesetBoxID;

    protected override bool ShowContentPortraits => showRulesetPortraits;

    protected override int ContentPortraitTypeID => rulesetPortraitTypeID;

    protected override AddBackButton ContentBackButton => rulesetBackButton;

    protected override bool EnableDragContent => enableDragRulesets;

    protected override bool EnableClickContent => enableClickRulesets;

    protected override int ClickCountContent => clickCountRulesets;

    protected override bool EnableTooltipContent => enableTooltipRulesets;

    protected override string LegacyName => "Ruleset";

    protected override MarkNewContent? MarkRule => MarkNewContent.AIRuleset;
}
