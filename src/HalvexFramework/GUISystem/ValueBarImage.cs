namespace HalvexFramework.GUISystem;

/// <summary>One stage of a value bar: its images while the bar is filled to at most <see cref="percent"/>.</summary>
public class ValueBarImage : BaseData
{
    public float percent = 100;

    public BarImage image = new();

    public bool useEmpty;

    public BarImage? emptyImage;

    public bool usePositiveChanges;

    public BarImage? positiveChangesImage;

    public bool usePositiveRange;

    public BarImage? positiveRangeImage;

    public bool useNegativeChanges;

    public BarImage? negativeChangesImage;

    public bool useNegativeRange;

    public BarImage? negativeRangeImage;

    // A switched-on image the data lacks draws nothing; the bar warns once at load.
    public bool UsesEmpty => useEmpty && emptyImage != null;

    public bool UsesPositiveChanges => usePositiveChanges && positiveChangesImage != null;

    public bool UsesPositiveRange => usePositiveRange && positiveRangeImage != null;

    public bool UsesNegativeChanges => useNegativeChanges && negativeChangesImage != null;

    public bool UsesNegativeRange => useNegativeRange && negativeRangeImage != null;

    /// <summary>The switched-on images the data lacks, for the load warning.</summary>
    public bool LacksImages => (useEmpty && emptyImage == null) || (usePositiveChanges && positiveChangesImage == null)
        || (usePositiveRange && positiveRangeImage == null) || (useNegativeChanges && negativeChangesImage == null)
        || (useNegativeRange && negativeRangeImage == null);
}
