using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>
/// The box of a compass HUD: the bar's forward direction, ends and scale, and its elements' looks placed on it. The
/// legacy path lists (position, look) entries anew every tick; the retained path keeps one mark object per shown
/// direction or target, made and dropped as targets come and go, which moves itself every frame.
/// </summary>
public partial class NavigationHUDContent : HUDBoxContent
{
    private readonly NavigationHUDSetting setting;
    private List<(Vector2 Position, MultiNavigationHUDContent Look)> content = [];

    // The entries of the layout before, to tell whether a layout changed what the bar shows.
    private List<(Vector2 Position, MultiNavigationHUDContent Look)> previous = [];
    private float forwardAngle;
    private float rightEnd;
    private float leftEnd;
    private float oneDegreeWidth;
    private float halfWidth;
    private GameObject? parentObject;

    // The transforms the last angles were taken from; the origin is none without a camera (or leader) to turn with.
    private Transform? origin;
    private Transform? leaderTransform;
    private float originLeaderYaw;
    private bool drawsFromLayout;

    // The last layout had a leader to scale the bar by; the retained path lays out only when asked.
    private bool laidOutWithLeader;

    // Scratch lists for the targets, kept so a steady frame allocates nothing.
    private readonly List<BaseInteraction> interactions = [];
    private readonly List<Combatant> combatants = [];
    private readonly List<NavigationMarker> markers = [];

    public NavigationHUDContent(NavigationHUDSetting setting)
    {
        this.setting = setting;
        newContent = true;
    }

    public NavigationHUDSetting Setting => setting;

    public HorizontalPlaneType HorizontalPlane => setting.horizontalPlane;

    /// <summary>Degrees: the origin's yaw plus the forward offset.</summary>
    public virtual float ForwardAngle => forwardAngle;

    public virtual float RightEnd => rightEnd;

    public virtual float LeftEnd => leftEnd;

    /// <summary>UI units per degree.</summary>
    public virtual float OneDegreeWidth => oneDegreeWidth;

    /// <summary>Half the content width in UI units.</summary>
    public virtual float HalfWidth => halfWidth;

    /// <summary>Legacy path: the entries of the last layout, each a bar position and the look drawn there.</summary>
    public IReadOnlyList<(Vector2 Position, MultiNavigationHUDContent Look)> Content => content;

    /// <summary>The last angles had an origin to turn with: only then are targets shown.</summary>
    public bool HasOrigin => origin != null;

    internal Transform? LeaderTransform => leaderTransform;

    /// <summary>Retained path: the content panel that holds every mark.</summary>
    public GameObject? ParentObject => parentObject;

    internal List<BaseInteraction> InteractionScratch => interactions;

    internal List<Combatant> CombatantScratch => combatants;

    internal List<NavigationMarker> MarkerScratch => markers;

    public override void Init(GUIBox box)
    {
        if (!newContent && this.box != null)
        {
            return;
        }
        this.box = box;
        box.uiComponent?.ToPoolRecalculate();
        newContent = false;
        Vector4 padding = box.settings.boxPadding;
        CalculateContent(box.bounds.width - padding.x - padding.z, false);
    }

    /// <summary>Lays the bar out for the content width: angles, scale and, in play with a leader, every element's entries; then the box's height.</summary>
    public void CalculateContent(float width, bool recalced)
    {
        if (box == null)
        {
            return;
        }
        GUIBoxSetting settings = box.settings;
        Vector4 padding = settings.boxPadding;
        box.boxPadding = padding;
        (previous, content) = (content, previous);
        content.Clear();
        float range = setting.DisplayRange;
        laidOutWithLeader = false;
        if (Application.isPlaying)
        {
            if (setting.element.Length > 0 && Halvex.Game.ActiveGroup.Leader?.GameObject is { } leader && !EngineObject.IsMissing(leader))
            {
                laidOutWithLeader = true;
                UpdateAngles(leader.transform);
                halfWidth = width / 2;
                oneDegreeWidth = width / range;
                for (int i = 0; i < setting.element.Length; i++)
                {
                    setting.element[i].Create(box, this);
                }
            }
        }
        else
        {
            origin = null;
            forwardAngle = 0;
            leftEnd = -range / 2;
            rightEnd = range / 2;
            halfWidth = width / 2;
            oneDegreeWidth = width / range;
            for (int i = 0; i < setting.element.Length; i++)
            {
                setting.element[i].CreateEditor(box, this);
            }
        }
        // Only the entries shown count: a mark cut at the bar's end would leave its row standing empty.
        float height = 0;
        for (int i = 0; i < content.Count; i++)
        {
            (Vector2 position, MultiNavigationHUDContent look) = content[i];
            if (LiesWhole(position.x, look.bounds))
            {
                height = MathF.Max(height, position.y + look.bounds.y + look.bounds.height);
            }
        }
        FitHeight(box, height + padding.y + padding.w, new Rect(padding.x, padding.y, width, height));
        contentBounds = new Rect(padding.x, padding.y, box.bounds.width - padding.x - padding.z, box.bounds.height - padding.y - padding.w);
        drawsFromLayout = true;
        for (int i = 0; i < content.Count && drawsFromLayout; i++)
        {
            drawsFromLayout = BaseLabel.AllDrawFromLayout(content[i].Look.label);
        }
        // The bar is laid out every tick; only entries that moved, came or went are drawn anew.
        if (!SameEntries())
        {
            Redraw();
        }
        box.ContentUpdated();
    }

    private bool SameEntries()
    {
        if (previous.Count != content.Count)
        {
            return false;
        }
        for (int i = 0; i < content.Count; i++)
        {
            if (!previous[i].Position.Equals(content[i].Position) || !ReferenceEquals(previous[i].Look, content[i].Look))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Legacy path: the box draws its kept commands until the next layout, while the looks draw only from it.</summary>
    protected internal override bool KeepsDrawing => drawsFromLayout;

    /// <summary>Legacy path: an entry at a bar x on the bar's line.</summary>
    internal void AddEntry(float x, MultiNavigationHUDContent look) => content.Add((new Vector2(x, setting.navLineY), look));

    // The origin is the leader or the camera; the forward angle its yaw plus the offset, or the offset alone without one.
    private void UpdateAngles(Transform leader)
    {
        leaderTransform = leader;
        Transform? from = setting.navFromPlayer ? leader : GameCamera.Current is { } camera && !EngineObject.IsMissing(camera) ? camera.transform : null;
        origin = from;
        float range = setting.DisplayRange;
        forwardAngle = setting.navForwardOffset + (from != null ? from.eulerAngles.y : 0);
        originLeaderYaw = from != null && !ReferenceEquals(from, leader) ? from.eulerAngles.y - leader.eulerAngles.y : 0;
        leftEnd = forwardAngle - range / 2;
        rightEnd = forwardAngle + range / 2;
    }

    /// <summary>
    /// The absolute bar direction of a world position: its angle from the leader's facing, turned into the
    /// origin's when that is the camera, plus the forward angle; the forward offset so leaves targets where they are.
    /// </summary>
    public float TargetDirection(Vector3 position)
    {
        float angle = VectorHelper.HorizontalAngle(leaderTransform, position, setting.horizontalPlane) - originLeaderYaw;
        return angle + forwardAngle;
    }

    public override void Tick()
    {
        base.Tick();
        if (box == null)
        {
            return;
        }
        if (!Halvex.GUI.IsNewUI)
        {
            newContent = true;
        }
        else if (setting.element.Length > 0 && Halvex.Game.ActiveGroup.Leader?.GameObject is { } leader && !EngineObject.IsMissing(leader))
        {
            if (!laidOutWithLeader)
            {
                // Opened before the leader came (a new game's first scene): the bar had no scale, so it is laid out
                // and its marks made anew.
                ClearMarks();
                if (parentObject != null && !EngineObject.IsMissing(parentObject))
                {
                    foreach (NavHUDElementComponent cardinal in parentObject.GetComponentsInChildren<NavHUDElementComponent>(true))
                    {
                        DestroyMark(cardinal);
                    }
                }
                newContent = true;
            }
            else if (parentObject != null && !EngineObject.IsMissing(parentObject))
            {
                UpdateAngles(leader.transform);
                TickMarks();
            }
        }
        IsInterfaceTick();
    }

    protected override HUDImageSettings Images => setting.image;

    public override void ShowWindow()
    {
        if (box == null)
        {
            return;
        }
        box.SetGUIColor(false);
        GUIStyle textStyle = LabelStyle;
        bool shifted = BeginContentGroup();
        for (int i = 0; i < content.Count; i++)
        {
            (Vector2 position, MultiNavigationHUDContent look) = content[i];
            if (!LiesWhole(position.x, look.bounds))
            {
                continue;
            }
            box.SetGUIColor(look.setting.noFlash);
            look.ShowAt(position.x, position.y, textStyle);
            box.SetGUIColor(false);
        }
        EndContentGroup(shifted);
    }

    /// <summary>
    /// Whether a look at a bar x lies whole on the bar: a mark cut at the bar's ends reads as another word
    /// ("llager"), so either path shows it whole or not at all.
    /// </summary>
    public bool LiesWhole(float x, Rect look) => x + look.xMin >= -0.5f && x + look.xMax <= HalfWidth * 2 + 0.5f;

    public override void CreateNewUI()
    {
        if (box?.gameObject == null)
        {
            return;
        }
        parentObject = UpdatePanel();
        if (parentObject != null)
        {
            for (int i = 0; i < setting.element.Length; i++)
            {
                setting.element[i].CreateCardinalObjects(box, parentObject, setting.navLineY, setting.navNorthOffset, this);
            }
        }
        FinishNewUI();
    }

    public override void Clear()
    {
        base.Clear();
        parentObject = null;
        ClearMarks();
    }

    public override void Closed()
    {
        CloseInterface();
        ClearMarkerMarks();
    }

    public override bool CheckDrop(DragInfo drag, Vector2 position, ref GUIBoxAudioType playDropAudio) => false;
}
