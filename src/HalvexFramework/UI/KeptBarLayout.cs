using Engine.Content;
using Engine.Mathematics;
using Engine.ImmediateGUI;
using HalvexFramework.GUISystem;

namespace HalvexFramework.UI;

/// <summary>One value bar a <see cref="MultiContentStore"/> keeps: the values it was made from, and its image labels as they stood then.</summary>
internal sealed class KeptBarLayout
{
    private readonly List<ImageLabel> labels = [];
    private readonly List<(Rect Bounds, bool AllowResize, Texture? Image, ScaleMode Scale, bool AlphaBlend, float Aspect, Material? Material,
        bool UseTexCoords, Rect TexCoords)> made = [];
    private ValueBar? bar;
    private Rect bounds;
    private float realValue;
    private float displayedValue;
    private float displayedValueMax;
    private float minValue;
    private float maxValue;
    private bool isPreview;

    /// <summary>The store's pass that handed the labels out last.</summary>
    public int generation;

    /// <summary>Every label of the bar is in the list (a bar without labels always is).</summary>
    public bool AllIn(List<BaseLabel>? list) => KeptLabels.AllIn(labels, list);

    /// <summary>Some label of the bar is in the list.</summary>
    public bool AnyIn(List<BaseLabel>? list) => KeptLabels.AnyIn(labels, list);

    public bool Matches(ValueBar bar, Rect bounds, float realValue, float displayedValue, float displayedValueMax, float minValue, float maxValue,
        bool isPreview) =>
        ReferenceEquals(this.bar, bar) && this.bounds.x == bounds.x && this.bounds.y == bounds.y && this.bounds.width == bounds.width
        && this.bounds.height == bounds.height && this.realValue == realValue && this.displayedValue == displayedValue
        && this.displayedValueMax == displayedValueMax && this.minValue == minValue && this.maxValue == maxValue && this.isPreview == isPreview;

    /// <summary>Notes the labels the bar just added from <paramref name="start"/> on; false when one is not a plain image label.</summary>
    public bool Keep(List<BaseLabel> added, int start, ValueBar bar, Rect bounds, float realValue, float displayedValue, float displayedValueMax,
        float minValue, float maxValue, bool isPreview)
    {
        labels.Clear();
        made.Clear();
        for (int i = start; i < added.Count; i++)
        {
            if (added[i] is not ImageLabel label || !ReferenceEquals(label.rectTransform, null))
            {
                return false;
            }
            labels.Add(label);
            made.Add((label.bounds, label.allowResize, label.image, label.scaleMode, label.alphaBlend, label.imageAspect, label.material,
                label.useTexCoords, label.texCoords));
        }
        this.bar = bar;
        this.bounds = bounds;
        this.realValue = realValue;
        this.displayedValue = displayedValue;
        this.displayedValueMax = displayedValueMax;
        this.minValue = minValue;
        this.maxValue = maxValue;
        this.isPreview = isPreview;
        return true;
    }

    /// <summary>Adds the labels as the bar made them, whatever their last owner did to them since.</summary>
    public void HandTo(List<BaseLabel> list)
    {
        list.EnsureCapacity(list.Count + labels.Count);
        for (int i = 0; i < labels.Count; i++)
        {
            ImageLabel label = labels[i];
            (label.bounds, label.allowResize, label.image, label.scaleMode, label.alphaBlend, label.imageAspect, label.material,
                label.useTexCoords, label.texCoords) = made[i];
            list.Add(label);
        }
    }

    /// <summary>Puts the plain image labels that the list does not hold among the spare ones.</summary>
    public void GiveBack(Stack<ImageLabel> spare, List<BaseLabel>? shown) => KeptLabels.GiveBack(labels, spare, shown);

    public void Forget()
    {
        labels.Clear();
        made.Clear();
        bar = null;
    }
}
