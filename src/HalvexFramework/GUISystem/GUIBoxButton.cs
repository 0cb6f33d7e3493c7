using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>The OK or Cancel button of a box: where it lies relative to an anchor of the box, its layout and its texts.</summary>
public class GUIBoxButton : BaseData
{
    /// <summary>The point of the box the bounds are measured from.</summary>
    public TextAnchor anchor = TextAnchor.LowerRight;

    // Without arguments the button lies below the box's lower right corner.
    public Rect bounds = new(-150, 30, 150, 30);
    public ButtonSettings settings = new();
    public LanguageContentButton content = new();

    public GUIBoxButton()
    {
    }

    public GUIBoxButton(Rect bounds, string name)
    {
        this.bounds = bounds;
        content = new LanguageContentButton(name);
    }

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.GetFileArray("content") is { } older)
        {
            content.DataUpgrade(older);
        }
    }

    /// <summary>The button as an entry for a box, laid out in its size and placed in window coordinates.</summary>
    public ChoiceContent GetButton(GUIBox box)
    {
        ChoiceContent button = content.GetChoiceContent();
        button.IconSize ??= box.IconSize;
        button.InitContent(box, new Rect(0, 0, bounds.width, bounds.height), settings, true);
        Rect place = bounds;
        GUIHelper.GetRectAnchor(ref place, box.bounds.width, box.bounds.height, anchor);
        button.SetBounds(place);
        button.AdjustVerticalContentPosition(VerticalTextAlignment.Top, settings);
        return button;
    }
}
