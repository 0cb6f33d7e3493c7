using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>A text element of information HUDs: a text with text codes, shown while its variable condition holds, with click actions.</summary>
public class HUDText : HUDElement
{
    public string[] text = ArrayHelper.CreateArray(Halvex.Languages?.Count ?? 1, string.Empty);

    public float lineSpacing = 10;

    public TextAlignment alignment = TextAlignment.Left;

    public VerticalTextAlignment vAlignment = VerticalTextAlignment.Bottom;

    public TextFormat textFormat = TextFormat.Default;

    public bool useRequirements;

    public VariableCondition? variableCondition;

    public HUDClickAction[] clickAction = [];

    /// <summary>Reads the fields; older files gave one click type (stored plus one) instead of the click actions.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        int clickType = 0;
        data.Get("clickType", ref clickType);
        if (clickType >= 1)
        {
            var action = new HUDClickAction();
            action.SetData(data);
            action.clickType = (HUDInfoClickType)(clickType - 1);
            clickAction = [action];
        }
    }

    private bool Shown => !useRequirements || variableCondition == null || variableCondition.CheckVariables();

    /// <summary>The text as shown, its codes replaced; none while its condition hides it.</summary>
    public string? ShownText() => Shown ? TextHelper.ReplaceSpecials(LanguageTexts.Text(text)) : null;

    /// <summary>Whether <see cref="ShownText"/> reads as the text, without making it when it does.</summary>
    internal bool ShowsAs(string? shown) => Shown ? TextHelper.ReadsAs(LanguageTexts.Text(text), shown) : shown == null;

    public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds)
    {
        labels = null;
        if (ShownText() is not { } shown)
        {
            return;
        }
        var content = new MultiContent(shown, null, null, alignment, vAlignment,
            BoxHeightAdjustment.Auto, false, displayBounds, lineSpacing, textFormat, box.IconSize);
        labels = content.label;
    }

    /// <summary>Runs the click actions in order, up to the first that consumes the click; taken when any fired.</summary>
    public override ClickOutcome CheckClick(Combatant? combatant, Vector2 position, float releasedAfter) =>
        HUDClicks.CheckClicks(clickAction, combatant, releasedAfter);
}
