/*
 * Exposes the tab layout, drawing and tooltip helpers of GUIBoxContent so tests can inspect their
 * results. Init stores the box and lays the tabs out once; CreateNewUI and GetTooltip then work
 * from the bounds, arrows and scroll offset that the layout left in the fields. Tabs must
 * therefore be filled before Init or Layout runs.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

/// <summary>A content that lays out only its tabs and keeps what the layout hands back.</summary>
internal sealed class TabsContent : GUIBoxContent
{
    public ChoiceContent[] Tabs = [];
    public ChoiceContent? LeftArrow;
    public ChoiceContent? RightArrow;
    public Rect TextBounds;
    public Rect ContentBounds;
    public Rect StripBounds;
    public bool ScrollButtons;
    public float Height;
    public int ScrollOffset;

    public int TabSelection
    {
        get => tabsSelection;
        set => tabsSelection = value;
    }

    /// <summary>
    /// Receives the index passed by each tab click, in click order, because its Add method is the
    /// click handler.
    /// </summary>
    public List<int> Clicks { get; } = [];

    public static ChoiceContent[] Named(params string[] names) => [.. names.Select(n => new ChoiceContent(new GUIContent(n)))];

    public void Layout()
    {
        // The text area starts as the whole box, since InitTabs takes it by reference and can
        // change it. Resetting it here keeps a repeated layout from starting with an earlier
        // result.
        TextBounds = new Rect(0, 0, box!.bounds.width, box.bounds.height);
        InitTabs(Tabs, ref LeftArrow, ref RightArrow, ref TextBounds, ref ContentBounds, ref StripBounds, ref ScrollButtons, ref Height, ref ScrollOffset);
    }

    public override void Init(GUIBox box)
    {
        this.box = box;
        if (newContent)
        {
            Layout();
            newContent = false;
        }
    }

    public override void CreateNewUI() =>
        CreateTabsObjects(ContentBounds, StripBounds, Tabs, ScrollButtons, LeftArrow, RightArrow, ScrollOffset, Clicks.Add);

    public override IContentSimple? GetTooltip(Vector2 position) => GetTabTooltip(position, Tabs, ContentBounds, StripBounds, ScrollOffset);

    public override void Closed()
    {
    }

    public override void ShowBefore()
    {
    }

    public override void ShowAfter()
    {
    }

    public override void ShowWindow()
    {
    }
}
