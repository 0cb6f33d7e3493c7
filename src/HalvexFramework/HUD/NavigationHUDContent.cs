using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>
/// The box of a compass HUD: the bar's forward direction, ends and scale, and its elements' looks placed on it. The
/// legacy path lists (position, look) entries anew every tick; the retained path keeps one mark object per shown
/// direction or target, made and dropped as targets come and go, which moves itself every frame.
/// </summary>
public partial class NavigationHUDContent : GUIBoxContent
{
    private readonly NavigationHUDSetting setting;
    private readonly List<(Vector2 Position, MultiNavigationHUDContent Look)> content = [];
    private float forwardAngle;
    private float rightEnd;
    private float leftEnd;
    private float oneDegreeWidth;
    private float halfWidth;
    private GameObject?[]? bgObject;
    private GameObject?[]? fgObject;
    private GameObject? parentObject;

    // The transforms the last angles were taken from; the origin is none without a camera (or leader) to turn with.
    private Transform? origin;
    private Transform? leaderTransform;
    private float originLeaderYaw;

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
        content.Clear();
        float range = setting.DisplayRange;
        if (Application.isPlaying)
        {
            if (setting.element.Length > 0 && Halvex.Game.ActiveGroup.Leader?.GameObject is { } leader && !EngineObject.IsMissing(leader))
            {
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
        float height = 0;
        for (int i = 0; i < content.Count; i++)
        {
            (Vector2 position, MultiNavigationHUDContent look) = content[i];
            height = MathF.Max(height, position.y + look.bounds.y + look.bounds.height);
        }
        FitHeight(box, height + padding.y + padding.w, new Rect(padding.x, padding.y, width, height));
        contentBounds = new Rect(padding.x, padding.y, box.bounds.width - padding.x - padding.z, box.bounds.height - padding.y - padding.w);
        box.ContentUpdated();
    }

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
        else if (setting.element.Length > 0 && Halvex.Game.ActiveGroup.Leader?.GameObject is { } leader && !EngineObject.IsMissing(leader)
            && parentObject != null && !EngineObject.IsMissing(parentObject))
        {
            UpdateAngles(leader.transform);
            TickMarks();
        }
        IsInterfaceTick();
    }

    public override void ShowBefore()
    {
        if (box != null)
        {
            setting.image.ShowBackground(box.windowRect);
        }
    }

    public override void ShowAfter()
    {
        if (box != null)
        {
            setting.image.ShowForeground(box.windowRect);
        }
    }

    public override void ShowWindow()
    {
        if (box == null)
        {
            return;
        }
        box.SetGUIColor(false);
        GUIStyle textStyle = LabelStyle;
        bool shifted = BeginContentGroup();
        float width = halfWidth * 2;
        for (int i = 0; i < content.Count; i++)
        {
            (Vector2 position, MultiNavigationHUDContent look) = content[i];
            // A mark cut at the bar's ends reads as another word ("llager"), so it shows whole or not at all.
            if (position.x + look.bounds.xMin < -0.5f || position.x + look.bounds.xMax > width + 0.5f)
            {
                continue;
            }
            box.SetGUIColor(look.setting.noFlash);
            look.ShowAt(position.x, position.y, textStyle);
            box.SetGUIColor(false);
        }
        EndContentGroup(shifted);
    }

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
        setting.image.CreateObjects(box, ref bgObject, ref fgObject);
        box.uiComponent?.UpdateColors();
    }

    public override void Clear()
    {
        base.Clear();
        bgObject = null;
        fgObject = null;
        parentObject = null;
        ClearMarks();
    }

    public override void Closed()
    {
        if (box != null)
        {
            controlInterface?.Closed(box);
        }
        ClearMarkerMarks();
    }

    public override bool CheckDrop(DragInfo drag, Vector2 position, ref GUIBoxAudioType playDropAudio) => false;
}
