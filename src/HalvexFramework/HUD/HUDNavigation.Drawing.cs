/*
 * Turns one compass element into what a bar shows, by two separate routes. The legacy route
 * rebuilds positioned entries on each call and drops directions outside the bar's window, while
 * the retained route keeps mark objects and only feeds them new angles. Both pick targets with the
 * same helpers and fill scratch lists owned by the compass content, so a list's contents hold only
 * until the next fill. Target directions need the content's origin; cardinal and separation
 * directions do not. On the retained route these fixed marks come from a call of their own, and
 * the per-tick method leaves them alone.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

// The element's entries on the legacy path and its marks on the retained path.
public partial class HUDNavigation
{
    /// <summary>Legacy path: appends one entry per position of the element that lies on the bar.</summary>
    public void Create(GUIBox box, NavigationHUDContent content)
    {
        switch (type)
        {
            case HUDNavigationType.Interaction:
                // Target directions are measured from the origin, so without one or without a
                // leader transform the element adds nothing.
                if (content.HasOrigin && content.LeaderTransform is { } leader)
                {
                    Vector3 from = leader.position;
                    List<BaseInteraction> found = content.InteractionScratch;
                    // The fill clears the list first, so nothing from another element's use of the
                    // same scratch list remains.
                    GetInteractions(found);
                    for (int i = 0; i < found.Count; i++)
                    {
                        // IsTarget must come first: it rejects missing objects before their
                        // transform is read. CheckPosition then tries the angle and the angle a
                        // full turn either way. With bar ends at 305 and 395 and a forward angle
                        // of 350, a target at 10 fails as 10 and as -350 but passes as 370, so it
                        // lands 20 degrees right of the middle.
                        if (IsTarget(found[i], from) && CheckPosition(content.TargetDirection(found[i].transform.position), content, out float x))
                        {
                            content.AddEntry(x, TargetLook(box, found[i].gameObject, content));
                        }
                    }
                }
                break;
            case HUDNavigationType.Combatant:
                if (content.HasOrigin && Halvex.Game.ActiveGroup.Leader is { } player)
                {
                    List<Combatant> found = content.CombatantScratch;
                    GetCombatants(found, player);
                    for (int i = 0; i < found.Count; i++)
                    {
                        // The null-forgiving mark relies on GetCombatants, which removes
                        // combatants whose engine object is missing.
                        GameObject shown = found[i].GameObject!;
                        if (CheckPosition(content.TargetDirection(shown.transform.position), content, out float x))
                        {
                            content.AddEntry(x, TargetLook(box, shown, content));
                        }
                    }
                }
                break;
            case HUDNavigationType.NavigationMarker:
                // Fetched before the origin test, so the shared look exists after this call even
                // when no marker can be placed.
                MultiNavigationHUDContent look = SharedLook(box);
                if (content.HasOrigin)
                {
                    List<NavigationMarker> found = content.MarkerScratch;
                    Halvex.Game.Scene.GetNavigationMarkers(markerType, found);
                    for (int i = 0; i < found.Count; i++)
                    {
                        // One marker can hold several positions; each is tested by itself and all
                        // use the same look.
                        for (int j = 0; j < found[i].Count; j++)
                        {
                            if (CheckPosition(content.TargetDirection(found[i][j]), content, out float x))
                            {
                                content.AddEntry(x, look);
                            }
                        }
                    }
                }
                break;
            default:
                // A count of 0, as with fewer than one separation, leaves the shared look unmade.
                int count = DirectionCount;
                if (count > 0)
                {
                    MultiNavigationHUDContent shared = SharedLook(box);
                    float north = content.Setting.navNorthOffset;
                    for (int i = 0; i < count; i++)
                    {
                        // With two separations the step is 30 and the count 8; index 5 gives 90 +
                        // 2 * 30, so 150 degrees past the north offset.
                        if (CheckPosition(Direction(i, north), content, out float x))
                        {
                            content.AddEntry(x, shared);
                        }
                    }
                }
                break;
        }
    }

    /// <summary>
    /// The preview outside play, facing 0: cardinal and separation entries as in play, an interaction showing the
    /// project's first scene object 20 degrees right, a combatant of the first definition 20 degrees left and a
    /// marker 60 degrees left. Every entry gets a look of its own, so the preview leaves the shared looks unmade.
    /// </summary>
    public void CreateEditor(GUIBox box, NavigationHUDContent content)
    {
        switch (type)
        {
            case HUDNavigationType.Interaction:
                // With a degree width of 2 and a half width of 180, the sample lands at 20 * 2 +
                // 180 = 220.
                content.AddEntry(BarX(20, content), CreateLabel(box, Halvex.SceneObjects?.Get(0)));
                break;
            case HUDNavigationType.Combatant:
                content.AddEntry(BarX(-20, content), CreateLabel(box, Halvex.Combatants?.Create(0, null)));
                break;
            case HUDNavigationType.NavigationMarker:
                content.AddEntry(BarX(-60, content), CreateLabel(box, null));
                break;
            default:
                float north = content.Setting.navNorthOffset;
                for (int i = 0; i < DirectionCount; i++)
                {
                    if (CheckPosition(Direction(i, north), content, out float x))
                    {
                        content.AddEntry(x, CreateLabel(box, null));
                    }
                }
                break;
        }
    }

    // The bar x of a degree offset from the forward direction; the preview's samples are placed without the window test.
    private static float BarX(float offset, NavigationHUDContent content) => offset * content.OneDegreeWidth + content.HalfWidth;

    /// <summary>
    /// Retained path, each tick: the target marks of the element shown at their directions, made for targets new
    /// on the bar; cardinal and separation marks are made once by <see cref="CreateCardinalObjects"/>.
    /// </summary>
    public void CreateObjects(GUIBox box, NavigationHUDContent content)
    {
        // Without an origin or leader no angle can be worked out, so existing marks are left as
        // they are.
        if (!content.HasOrigin || content.LeaderTransform is not { } leader)
        {
            if (type == HUDNavigationType.NavigationMarker)
            {
                SharedLook(box);
            }
            return;
        }
        switch (type)
        {
            case HUDNavigationType.Interaction:
                Vector3 from = leader.position;
                List<BaseInteraction> interactions = content.InteractionScratch;
                GetInteractions(interactions);
                for (int i = 0; i < interactions.Count; i++)
                {
                    BaseInteraction candidate = interactions[i];
                    // Skipped here because IsTarget is also false for a missing object, and the
                    // else branch would then hand that object to HideMark.
                    if (EngineObject.IsMissing(candidate) || EngineObject.IsMissing(candidate.gameObject))
                    {
                        continue;
                    }
                    if (IsTarget(candidate, from))
                    {
                        // No window test is made on this route: the mark receives its angle even
                        // when that lies beyond the bar's ends.
                        content.ShowMark(candidate, Normalised(content.TargetDirection(candidate.transform.position)), this);
                    }
                    else
                    {
                        // The list holds interactions by kind only, so one whose conditions fail
                        // or that is out of range still arrives here and has its mark hidden.
                        content.HideMark(candidate);
                    }
                }
                break;
            case HUDNavigationType.Combatant:
                if (Halvex.Game.ActiveGroup.Leader is { } player)
                {
                    List<Combatant> combatants = content.CombatantScratch;
                    GetCombatants(combatants, player);
                    for (int i = 0; i < combatants.Count; i++)
                    {
                        // GetCombatants has already filtered by range and kind, so this loop has
                        // nothing to hide; a combatant that dropped out of the list is not touched
                        // here.
                        content.ShowMark(combatants[i], Normalised(content.TargetDirection(combatants[i].GameObject!.transform.position)), this);
                    }
                }
                break;
            case HUDNavigationType.NavigationMarker:
                MultiNavigationHUDContent look = SharedLook(box);
                List<NavigationMarker> markers = content.MarkerScratch;
                Halvex.Game.Scene.GetNavigationMarkers(markerType, markers);
                for (int i = 0; i < markers.Count; i++)
                {
                    NavigationMarker marker = markers[i];
                    List<NavHUDElementComponent> marks = marker.CheckHUDList(content, this);
                    content.KeepMarker(marker, this);
                    for (int j = 0; j < marker.Count; j++)
                    {
                        float degrees = Normalised(content.TargetDirection(marker[j]));
                        // An index past the end of the list has no mark yet. When the look makes
                        // none, nothing is added to the list.
                        if (j >= marks.Count)
                        {
                            // ParentObject must be set by the time a marker gets its first mark.
                            if (look.CreateObjects(degrees, content.Setting.navLineY, content.ParentObject!, content) is { } made)
                            {
                                // Adding the mark to the marker's own list is what lets the other
                                // branch move it instead of making a second one.
                                marks.Add(made);
                            }
                        }
                        else if (!EngineObject.IsMissing(marks[j]))
                        {
                            // A destroyed mark is passed over but keeps its slot, so the marks
                            // after it stay at their indices.
                            marks[j].degreePosition = degrees;
                            marks[j].IsVisible = true;
                        }
                    }
                }
                break;
        }
    }

    /// <summary>Retained path: one untracked mark per cardinal or separation direction, living as long as the panel.</summary>
    public void CreateCardinalObjects(GUIBox box, GameObject parent, float y, float northOffset, NavigationHUDContent content)
    {
        // Target kinds have a count of 0 and leave here, before a shared look is made for them.
        int count = DirectionCount;
        if (count == 0)
        {
            return;
        }
        MultiNavigationHUDContent look = SharedLook(box);
        for (int i = 0; i < count; i++)
        {
            // The result is not kept, and the per-tick method has no case for these kinds, so a
            // north offset changed later does not reach marks already made here.
            look.CreateObjects(Normalised(Direction(i, northOffset)), y, parent, content);
        }
    }

    /// <summary>
    /// SecureRotation changes its argument by reference; taking the angle by value gives it a local
    /// copy, so callers can pass an expression. New and moved marks both get their angle through
    /// here and so agree in form.
    /// </summary>
    private static float Normalised(float degrees)
    {
        ValueHelper.SecureRotation(ref degrees);
        return degrees;
    }
}
