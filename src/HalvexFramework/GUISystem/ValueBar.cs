using Engine.Diagnostics;
using Engine.Mathematics;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// A value between a minimum and a maximum as image labels: one bar filled in its direction, or a row or column of
/// icons, each piece from the stage that the fill reaches. Besides the value it can show a change: the part a lagging
/// display has still to catch up, or the part a previewed action would take or give, with the uncertain part of a
/// ranged preview apart. It draws nothing itself; its caller lays the labels out like any others.
/// </summary>
public class ValueBar : BaseData
{
    /// <summary>More icons than this would mean one label per unit of a large maximum; the rest are left out.</summary>
    public const int MaxIcons = 100;

    private const int Main = 0;
    private const int Empty = 1;
    private const int Positive = 2;
    private const int PositiveRange = 3;
    private const int Negative = 4;
    private const int NegativeRange = 5;
    private const int Kinds = 6;

    public HUDBarFilling filling = HUDBarFilling.LeftToRight;

    public bool hideEmpty;

    public bool interpolateColors;

    public bool interpolateEmptyColors;

    public bool interpolatePositiveColors;

    public bool interpolatePositiveRangeColors;

    public bool interpolateNegativeColors;

    public bool interpolateNegativeRangeColors;

    public bool useIcons;

    public Vector2 icSize = new(30, 30);

    public float icOff;

    public float iconValue = 1;

    public bool iconFromZero;

    public ValueSetter iconSetter = ValueSetter.Value;

    public bool imagesPerIcon;

    /// <summary>The stages, highest percent first.</summary>
    public ValueBarImage[] image = [new ValueBarImage()];

    private bool iconsCapped;

    /// <summary>Reads the fields; a stage that switches an image on without its data draws nothing there, said once.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (Array.Exists(image, stage => stage == null || stage.LacksImages))
        {
            Log.Warning("HUD: a value bar stage switches on an image its data lacks; that image draws nothing.");
        }
        image = Array.FindAll(image, stage => stage != null);
    }

    /// <summary>Restores the stage order: the first stage at 100 percent, none above the one before it.</summary>
    public void CheckImages()
    {
        for (int i = 0; i < image.Length; i++)
        {
            if (i == 0)
            {
                image[i].percent = 100;
            }
            else if (image[i].percent > image[i - 1].percent)
            {
                image[i].percent = image[i - 1].percent;
            }
        }
    }

    /// <summary>The plain form: a value and its (maybe lagging) display, no preview.</summary>
    public void Create(List<BaseLabel> labels, Rect bounds, float realValue, float displayedValue, float minValue, float maxValue) =>
        Create(labels, bounds, realValue, displayedValue, displayedValue, minValue, maxValue, false);

    /// <summary>
    /// Appends the bar's labels. Without preview <paramref name="realValue"/> is the true value and
    /// <paramref name="displayedValue"/> what is shown while a fader catches up; with preview
    /// <paramref name="realValue"/> is the current value and the two displayed values the lowest and highest outcome.
    /// </summary>
    public void Create(List<BaseLabel> labels, Rect bounds, float realValue, float displayedValue, float displayedValueMax,
        float minValue, float maxValue, bool isPreview)
    {
        // A HUD element making the bar it made last time, from the same values, takes that bar's labels back.
        MultiContentStore? store = Halvex.GUI.IsNewUI ? null : MultiContentStore.Current;
        if (store == null)
        {
            Make(labels, bounds, realValue, displayedValue, displayedValueMax, minValue, maxValue, isPreview);
        }
        else if (!store.TryTakeBar(labels, this, bounds, realValue, displayedValue, displayedValueMax, minValue, maxValue, isPreview))
        {
            int start = labels.Count;
            Make(labels, bounds, realValue, displayedValue, displayedValueMax, minValue, maxValue, isPreview);
            store.KeepBar(labels, start, this, bounds, realValue, displayedValue, displayedValueMax, minValue, maxValue, isPreview);
        }
    }

    private void Make(List<BaseLabel> labels, Rect bounds, float realValue, float displayedValue, float displayedValueMax,
        float minValue, float maxValue, bool isPreview)
    {
        if (image.Length == 0)
        {
            return;
        }
        if (useIcons && iconFromZero)
        {
            minValue = 0;
        }
        if (hideEmpty && realValue <= minValue)
        {
            return;
        }
        float r = realValue;
        float d = displayedValue;
        float m = displayedValueMax;
        if (isPreview)
        {
            // The sure part of the change lies between d and m, the uncertain part between r and the nearer of them.
            if (displayedValue == displayedValueMax)
            {
                (r, d, m) = (displayedValue, realValue, realValue);
            }
            else if (realValue > displayedValue)
            {
                (r, d, m) = (displayedValue, displayedValueMax, realValue);
            }
            else if (realValue < displayedValue)
            {
                (r, d, m) = (displayedValueMax, realValue, displayedValue);
            }
        }
        float range = maxValue - minValue;
        float pr = Percent(r, minValue, range);
        float pd = Percent(d, minValue, range);
        float pm = Percent(m, minValue, range);
        Span<int> ids = stackalloc int[Kinds];
        Span<float> weights = stackalloc float[Kinds];
        if (useIcons)
        {
            CreateIcons(labels, bounds, r, d, m, minValue, maxValue, isPreview, pd, pm, ids, weights);
            return;
        }
        ValueBarImage stage = image[GetInterpolatedColors(pd, pm, ids, weights)];
        if (r > d && stage.UsesPositiveChanges)
        {
            if (stage.UsesEmpty)
            {
                Add(labels, stage.emptyImage, bounds, pd, 1, ids, weights, Empty);
            }
            Add(labels, stage.image, bounds, 0, pd, ids, weights, Main);
            if (d == m || !stage.UsesPositiveRange)
            {
                Add(labels, stage.positiveChangesImage, bounds, pd, pr, ids, weights, Positive);
            }
            else
            {
                Add(labels, stage.positiveChangesImage, bounds, pd, pm, ids, weights, Positive);
                Add(labels, stage.positiveRangeImage, bounds, pm, pr, ids, weights, PositiveRange);
            }
        }
        else if (r < d && stage.UsesNegativeChanges)
        {
            if (stage.UsesEmpty)
            {
                Add(labels, stage.emptyImage, bounds, pd, 1, ids, weights, Empty);
            }
            Add(labels, stage.image, bounds, 0, pr, ids, weights, Main);
            if (d != m && stage.UsesNegativeRange)
            {
                Add(labels, stage.negativeRangeImage, bounds, pr, pd, ids, weights, NegativeRange);
                Add(labels, stage.negativeChangesImage, bounds, pd, pm, ids, weights, Negative);
            }
            else
            {
                Add(labels, stage.negativeChangesImage, bounds, pr, pm, ids, weights, Negative);
            }
        }
        else
        {
            float t = isPreview && r != d ? pr : pd;
            if (stage.UsesEmpty)
            {
                Add(labels, stage.emptyImage, bounds, t, 1, ids, weights, Empty);
            }
            Add(labels, stage.image, bounds, 0, t, ids, weights, Main);
        }
    }

    private static float Percent(float value, float minValue, float range) =>
        range == 0 ? 0 : Math.Clamp((value - minValue) / range, 0, 1);

    private void Add(List<BaseLabel> labels, BarImage? layer, Rect bounds, float start, float end, Span<int> ids, Span<float> weights, int kind)
    {
        if (layer?.Create(bounds, filling, start, end, ids[kind], weights[kind]) is { } label)
        {
            labels.Add(label);
        }
    }

    /// <summary>
    /// The stage for the displayed percents (0..1) and, per image kind, the colour to blend towards with the share of
    /// the stage's own colour: 1 at the stage's percent, 0 at the next stage's.
    /// </summary>
    public int GetInterpolatedColors(float displayedPercent, float displayedMaxPercent, Span<int> colorIDs, Span<float> weights)
    {
        colorIDs.Fill(-1);
        weights.Fill(1);
        int index = 0;
        for (int i = image.Length - 1; i >= 0; i--)
        {
            if (image[i].percent >= displayedPercent * 100)
            {
                index = i;
                break;
            }
        }
        if (index >= image.Length - 1)
        {
            return index;
        }
        ValueBarImage current = image[index];
        ValueBarImage next = image[index + 1];
        Blend(interpolateColors, next.image, true, displayedPercent, current, next, colorIDs, weights, Main);
        Blend(interpolateEmptyColors, next.emptyImage, next.useEmpty, displayedPercent, current, next, colorIDs, weights, Empty);
        Blend(interpolatePositiveColors, next.positiveChangesImage, next.usePositiveChanges, displayedPercent, current, next, colorIDs, weights, Positive);
        Blend(interpolatePositiveRangeColors, next.positiveRangeImage, next.usePositiveChanges && next.usePositiveRange, displayedMaxPercent,
            current, next, colorIDs, weights, PositiveRange);
        Blend(interpolateNegativeColors, next.negativeChangesImage, next.useNegativeChanges, displayedPercent, current, next, colorIDs, weights, Negative);
        Blend(interpolateNegativeRangeColors, next.negativeRangeImage, next.useNegativeChanges && next.useNegativeRange, displayedMaxPercent,
            current, next, colorIDs, weights, NegativeRange);
        return index;
    }

    private static void Blend(bool interpolate, BarImage? nextImage, bool used, float percent, ValueBarImage current, ValueBarImage next,
        Span<int> colorIDs, Span<float> weights, int kind)
    {
        if (!interpolate || !used || nextImage == null || nextImage.useImage)
        {
            return;
        }
        float span = current.percent - next.percent;
        colorIDs[kind] = nextImage.color;
        // Stages out of order (no check made) have no span to blend over: the own colour.
        weights[kind] = span > 0 ? (percent * 100 - next.percent) / span : 1;
    }

    private void CreateIcons(List<BaseLabel> labels, Rect bounds, float r, float d, float m, float minValue, float maxValue, bool isPreview,
        float pd, float pm, Span<int> ids, Span<float> weights)
    {
        int stageIndex = imagesPerIcon ? 0 : GetInterpolatedColors(pd, pm, ids, weights);
        float unit = iconSetter == ValueSetter.Percent ? (maxValue - minValue) / 100 * iconValue : iconValue;
        if (!(unit >= 1))
        {
            unit = 1;
        }
        float ri = (r - minValue) / unit;
        float di = (d - minValue) / unit;
        float mi = (m - minValue) / unit;
        float count = maxValue / unit - minValue / unit;
        bool fromStart = filling is HUDBarFilling.LeftToRight or HUDBarFilling.TopToBottom;
        if (!fromStart && filling is not (HUDBarFilling.RightToLeft or HUDBarFilling.BottomToTop))
        {
            return;
        }
        // Filling from the start a fractional count gives one more icon; from the end only whole icons.
        double whole = fromStart ? Math.Ceiling(count) : Math.Floor(count);
        int icons = whole > 0 ? (int)Math.Min(whole, MaxIcons) : 0;
        if (whole > MaxIcons && !iconsCapped)
        {
            iconsCapped = true;
            Log.Warning($"HUD: a value bar would show {whole} icons; it shows the first {MaxIcons}.");
        }
        bool horizontal = filling is HUDBarFilling.LeftToRight or HUDBarFilling.RightToLeft;
        for (int k = 0; k < icons; k++)
        {
            Rect rect = horizontal
                ? new Rect(bounds.x + k * (icSize.x + icOff), bounds.y, icSize.x, icSize.y)
                : new Rect(bounds.x, bounds.y + k * (icSize.y + icOff), icSize.x, icSize.y);
            int number = fromStart ? k : icons - 1 - k;
            AddIcon(labels, rect, number, ri, di, mi, isPreview, stageIndex, ids, weights);
        }
    }

    private void AddIcon(List<BaseLabel> labels, Rect rect, int i, float r, float d, float m, bool isPreview, int stageIndex,
        Span<int> ids, Span<float> weights)
    {
        if (imagesPerIcon)
        {
            stageIndex = GetInterpolatedColors(Math.Clamp(d - i, 0, 1), Math.Clamp(m - i, 0, 1), ids, weights);
        }
        ValueBarImage stage = image[stageIndex];
        BarImage? layer;
        int kind;
        if (r > d && stage.UsesPositiveChanges)
        {
            (layer, kind) = i < d ? (stage.image, Main)
                : i < m ? (stage.positiveChangesImage, Positive)
                : i < r ? (d != m && stage.UsesPositiveRange ? (stage.positiveRangeImage, PositiveRange) : (stage.positiveChangesImage, Positive))
                : (stage.emptyImage, Empty);
        }
        else if (r < d && stage.UsesNegativeChanges)
        {
            (layer, kind) = i < r ? (stage.image, Main)
                : i < d && d != m && stage.UsesNegativeRange ? (stage.negativeRangeImage, NegativeRange)
                : i < m ? (stage.negativeChangesImage, Negative)
                : (stage.emptyImage, Empty);
        }
        else
        {
            float t = isPreview && r != d ? r : d;
            (layer, kind) = i < t ? (stage.image, Main) : (stage.emptyImage, Empty);
        }
        if (kind == Empty && !stage.UsesEmpty)
        {
            return;
        }
        if (layer?.Create(rect, ids[kind], weights[kind]) is { } label)
        {
            labels.Add(label);
        }
    }
}
