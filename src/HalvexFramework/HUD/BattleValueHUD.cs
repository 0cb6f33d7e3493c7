using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>
/// What the battle value displays with previews share (actions per turn, grid move range): the current or previewed
/// value as a bar that shows the change, or as a text in the format of the preview's direction.
/// </summary>
public abstract class BattleValueHUD : BaseData
{
    public HUDStatusOrigin origin = HUDStatusOrigin.Current;

    public bool usePreviewBlink = true;

    public TextFormat previewPositiveFormat = TextFormat.Default;

    public TextFormat previewNegativeFormat = TextFormat.Default;

    public bool useBar;

    public ValueBar? bar;

    public StatusTextHUD? text;

    public string format = "0";

    /// <summary>Reads the fields; says once when the data lacks the bar or the text it switches on (that display shows nothing).</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        ValueTextHUD.CheckShown(this, useBar, bar, text);
    }

    /// <summary>The text with its placeholders filled for the shown value.</summary>
    protected abstract string Fill(string template, float shown, Combatant combatant, IFormatProvider culture);

    /// <summary>
    /// The labels of the shown value: <paramref name="current"/> and <paramref name="preview"/> as shown, the raw
    /// comparison in <paramref name="direction"/> (above 0: the preview raises the raw value); empty when the origin hides it.
    /// </summary>
    protected List<BaseLabel> Create(GUIBox box, Combatant combatant, Rect bounds, float current, float preview, int direction, float maximum)
    {
        List<BaseLabel> labels = MultiContentStore.NewLabels();
        if (!HUDValueOrigin.Shown(origin, usePreviewBlink, combatant.Status.PreviewAvailable, current, preview, out float shown, out bool isPreview))
        {
            return labels;
        }
        if (useBar)
        {
            bar?.Create(labels, bounds, isPreview ? current : shown, shown, shown, 0, maximum, isPreview);
            return labels;
        }
        if (text == null)
        {
            return labels;
        }
        TextFormat shownFormat = !isPreview || direction == 0 ? text.textFormat : direction > 0 ? previewPositiveFormat : previewNegativeFormat;
        text.Create(box, labels, Fill(text.GetText(), shown, combatant, TextHelper.DisplayCulture), combatant, bounds, shownFormat, false, null);
        return labels;
    }
}
