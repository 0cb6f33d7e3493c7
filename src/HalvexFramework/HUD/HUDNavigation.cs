using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>
/// One element of a compass bar: a cardinal direction, the separation marks between them, or the marks of nearby
/// interactions, combatants or navigation markers, with the labels that make up its look.
/// </summary>
public partial class HUDNavigation : BaseData
{
    public HUDNavigationType type = HUDNavigationType.Separation;

    /// <summary>Marks between two neighbouring cardinal directions.</summary>
    public int separations = 1;

    /// <summary>Greatest distance from the player's leader of a shown interaction.</summary>
    public float rangeInteractions = 30;

    /// <summary>The kinds of interaction shown; read from data, none when the data lacks it.</summary>
    public InteractionCheck? interaction;

    /// <summary>The range around the player's leader of shown combatants; read from data, none when the data lacks it.</summary>
    public Utilities.Range? rangeCombatant;

    public bool showFaction;
    public int factionID;
    public TargetType combatantType = TargetType.Enemy;
    public string markerType = string.Empty;
    public NavigationLabelHUD[] content = [];
    public bool box;
    public bool noFlash;
    public bool forceSize;
    public bool outsideBounds;

    /// <summary>The element's rectangle; x = 0, y = 0 is its point on the bar.</summary>
    public Rect bounds = new(0, 0, 300, 100);

    public bool showBackground;
    public DisplayImage? bg;
    public bool expandBoundsBG;

    // The look of the cardinal, separation and marker entries, made on first use and shared by every compass.
    private MultiNavigationHUDContent? hudContent;

    /// <summary>The shared look, once made.</summary>
    public MultiNavigationHUDContent? HUDContent => hudContent;

    /// <summary>The name marks of this element's kind are given.</summary>
    public string TypeName => type switch
    {
        HUDNavigationType.Separation => "Separation",
        HUDNavigationType.North => "North",
        HUDNavigationType.East => "East",
        HUDNavigationType.South => "South",
        HUDNavigationType.West => "West",
        HUDNavigationType.Interaction => "Interaction",
        HUDNavigationType.Combatant => "Combatant",
        _ => "NavigationMarker",
    };

    /// <summary>What the element's data lacks for its kind, for the load's warning; none when nothing is.</summary>
    public string? DataFault() => type switch
    {
        HUDNavigationType.Interaction when interaction == null => "has no \"interaction\" and shows no interactions",
        HUDNavigationType.Combatant when rangeCombatant == null => "has no \"rangeCombatant\" and shows no combatants",
        _ => null,
    };

    /// <summary>
    /// The bar position of an absolute direction in degrees: the first of it, it − 360 and it + 360 between the
    /// bar's ends; false when none is, as nothing is drawn clamped to an end.
    /// </summary>
    public static bool CheckPosition(float degrees, NavigationHUDContent content, out float x)
    {
        float left = content.LeftEnd;
        float right = content.RightEnd;
        float shown = degrees;
        if (shown < left || shown > right)
        {
            shown = degrees - 360;
            if (shown < left || shown > right)
            {
                shown = degrees + 360;
                if (shown < left || shown > right)
                {
                    x = 0;
                    return false;
                }
            }
        }
        x = (shown - content.ForwardAngle) * content.OneDegreeWidth + content.HalfWidth;
        return true;
    }

    /// <summary>The number of absolute positions a cardinal or separation element has.</summary>
    public int DirectionCount => type switch
    {
        HUDNavigationType.Separation => separations < 1 ? 0 : separations * 4,
        >= HUDNavigationType.North and <= HUDNavigationType.West => 1,
        _ => 0,
    };

    /// <summary>
    /// The index-th absolute position of a cardinal or separation element: north at the north offset, east, south
    /// and west 90 degrees apart clockwise; separation i of n after each cardinal in turn, 90 / (n + 1) apart.
    /// </summary>
    public float Direction(int index, float northOffset)
    {
        if (type != HUDNavigationType.Separation)
        {
            return northOffset + ((int)type - 1) * 90;
        }
        float step = 90f / (separations + 1);
        return northOffset + (index % 4) * 90 + (index / 4 + 1) * step;
    }

    /// <summary>Whether an interaction is shown: it exists, its conditions hold and it lies within range of the leader.</summary>
    public bool IsTarget(BaseInteraction? candidate, Vector3 leaderPosition) =>
        !EngineObject.IsMissing(candidate) && !EngineObject.IsMissing(candidate.gameObject) && candidate.CheckConditions()
        && Vector3.Distance(leaderPosition, candidate.transform.position) <= rangeInteractions;

    /// <summary>Fills the list with the interactions of the chosen kinds, in their order; none without the kinds.</summary>
    public void GetInteractions(List<BaseInteraction> into)
    {
        into.Clear();
        interaction?.GetAll(into);
    }

    /// <summary>
    /// Fills the list with the living combatants shown around the leader, by faction or by kind; the leader never,
    /// nor a combatant without an engine object, which has no place to show.
    /// </summary>
    public void GetCombatants(List<Combatant> into, Combatant leader)
    {
        into.Clear();
        if (rangeCombatant == null || Halvex.Game.Combatants is not { } handler)
        {
            return;
        }
        if (showFaction)
        {
            handler.Get(into, leader, true, rangeCombatant, Consider.Ignore, Consider.No, Consider.Ignore, null);
        }
        else
        {
            switch (combatantType)
            {
                case TargetType.Ally:
                    handler.Get(into, leader, false, rangeCombatant, Consider.No, Consider.No, Consider.Ignore, null);
                    break;
                case TargetType.Enemy:
                    handler.Get(into, leader, false, rangeCombatant, Consider.Yes, Consider.No, Consider.Ignore, null);
                    break;
                case TargetType.All:
                    handler.Get(into, leader, true, rangeCombatant, Consider.Ignore, Consider.No, Consider.Ignore, null);
                    break;
                default:
                    List<Combatant> members = Halvex.Game.ActiveGroup.GetGroup();
                    for (int i = 0; i < members.Count; i++)
                    {
                        if (float.IsPositiveInfinity(rangeCombatant.range) || rangeCombatant.InRange(leader, members[i]))
                        {
                            into.Add(members[i]);
                        }
                    }
                    break;
            }
        }
        int kept = 0;
        for (int i = 0; i < into.Count; i++)
        {
            Combatant candidate = into[i];
            if (!ReferenceEquals(candidate, leader) && !EngineObject.IsMissing(candidate.GameObject)
                && (!showFaction || (candidate.HasGroup && candidate.Group.FactionID == factionID)))
            {
                into[kept++] = candidate;
            }
        }
        into.RemoveRange(kept, into.Count - kept);
    }

    /// <summary>The shared look, made on first use.</summary>
    public MultiNavigationHUDContent SharedLook(GUIBox box) => hudContent ??= CreateLabel(box, null);

    /// <summary>A look of the element's labels for a target's content (or none), laid out in the element's rectangle.</summary>
    public MultiNavigationHUDContent CreateLabel(GUIBox box, IContentSimple? shown)
    {
        var labels = new List<BaseLabel>();
        var rect = new Rect(0, 0, bounds.width, bounds.height);
        for (int i = 0; i < content.Length; i++)
        {
            content[i].Create(box, labels, rect, shown);
        }
        return new MultiNavigationHUDContent(box, this, labels, bounds);
    }

    /// <summary>The look a target's object keeps for the compass, made and kept there when it has none.</summary>
    public MultiNavigationHUDContent TargetLook(GUIBox box, GameObject target, NavigationHUDContent compass)
    {
        NavHUDComponent component = target.GetComponent<NavHUDComponent>() ?? target.AddComponent<NavHUDComponent>();
        if (component.GetHUDContent(compass) is { } kept)
        {
            return kept;
        }
        MultiNavigationHUDContent look = CreateLabel(box, ComponentHelper.GetContent(target));
        component.SetHUDContent(compass, look);
        return look;
    }
}
