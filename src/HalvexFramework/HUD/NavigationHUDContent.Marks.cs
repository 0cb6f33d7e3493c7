using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;

namespace HalvexFramework.HUD;

// Retained path: the marks of interactions, combatants and markers, kept while their targets are listed.
public partial class NavigationHUDContent
{
    private Dictionary<BaseInteraction, NavHUDElementComponent>? interactionList;
    private Dictionary<Combatant, NavHUDElementComponent>? combatantList;
    private List<(NavigationMarker Marker, HUDNavigation Element)>? markerList;

    // What a tick has not shown yet; left over at its end, it is dropped.
    private readonly HashSet<BaseInteraction> pendingInteractions = [];
    private readonly HashSet<Combatant> pendingCombatants = [];
    private readonly HashSet<(NavigationMarker, HUDNavigation)> pendingMarkers = [];

    /// <summary>The interactions that have a mark, with it.</summary>
    public IReadOnlyDictionary<BaseInteraction, NavHUDElementComponent>? InteractionMarks => interactionList;

    /// <summary>The combatants that have a mark, with it.</summary>
    public IReadOnlyDictionary<Combatant, NavHUDElementComponent>? CombatantMarks => combatantList;

    /// <summary>The markers this content draws, each with the element that draws it.</summary>
    public IReadOnlyList<(NavigationMarker Marker, HUDNavigation Element)>? MarkerMarks => markerList;

    private void TickMarks()
    {
        interactionList ??= [];
        combatantList ??= [];
        markerList ??= [];
        pendingInteractions.Clear();
        foreach (BaseInteraction shown in interactionList.Keys)
        {
            pendingInteractions.Add(shown);
        }
        pendingCombatants.Clear();
        foreach (Combatant shown in combatantList.Keys)
        {
            pendingCombatants.Add(shown);
        }
        pendingMarkers.Clear();
        for (int i = 0; i < markerList.Count; i++)
        {
            pendingMarkers.Add(markerList[i]);
        }
        for (int i = 0; i < setting.element.Length; i++)
        {
            setting.element[i].CreateObjects(box!, this);
        }
        foreach (BaseInteraction gone in pendingInteractions)
        {
            DestroyMark(interactionList[gone]);
            interactionList.Remove(gone);
        }
        foreach (Combatant gone in pendingCombatants)
        {
            DestroyMark(combatantList[gone]);
            combatantList.Remove(gone);
        }
        foreach ((NavigationMarker marker, HUDNavigation element) in pendingMarkers)
        {
            marker.ClearHUDList(this, element);
            markerList.Remove((marker, element));
        }
    }

    /// <summary>Shows an interaction's mark at the direction, made when it has none; true when it is listed.</summary>
    internal void ShowMark(BaseInteraction target, float degrees, HUDNavigation element) =>
        ShowMark(interactionList!, pendingInteractions, target, target.gameObject, degrees, element);

    internal void ShowMark(Combatant target, float degrees, HUDNavigation element) =>
        ShowMark(combatantList!, pendingCombatants, target, target.GameObject!, degrees, element);

    /// <summary>An interaction out of range or failing its conditions keeps its mark, hidden.</summary>
    internal void HideMark(BaseInteraction target)
    {
        if (interactionList!.TryGetValue(target, out NavHUDElementComponent? mark) && !EngineObject.IsMissing(mark))
        {
            mark.IsVisible = false;
            pendingInteractions.Remove(target);
        }
    }

    /// <summary>The marker is drawn by the element this tick: it keeps its marks.</summary>
    internal void KeepMarker(NavigationMarker marker, HUDNavigation element)
    {
        if (!pendingMarkers.Remove((marker, element)))
        {
            markerList!.Add((marker, element));
        }
    }

    private void ShowMark<T>(Dictionary<T, NavHUDElementComponent> list, HashSet<T> pending, T target, GameObject targetObject, float degrees,
        HUDNavigation element)
        where T : notnull
    {
        if (list.TryGetValue(target, out NavHUDElementComponent? mark))
        {
            // A mark whose object is gone stays pending: dropped at the tick's end and made again on the next.
            if (!EngineObject.IsMissing(mark))
            {
                mark.degreePosition = degrees;
                mark.IsVisible = true;
                pending.Remove(target);
            }
            return;
        }
        MultiNavigationHUDContent look = element.TargetLook(box!, targetObject, this);
        if (look.CreateObjects(degrees, setting.navLineY, parentObject!, this) is { } made)
        {
            list[target] = made;
        }
    }

    private static void DestroyMark(NavHUDElementComponent? mark)
    {
        if (!EngineObject.IsMissing(mark))
        {
            EngineObject.Destroy(mark.gameObject);
        }
    }

    private void ClearMarks()
    {
        if (interactionList != null)
        {
            foreach (NavHUDElementComponent mark in interactionList.Values)
            {
                DestroyMark(mark);
            }
            interactionList = null;
        }
        if (combatantList != null)
        {
            foreach (NavHUDElementComponent mark in combatantList.Values)
            {
                DestroyMark(mark);
            }
            combatantList = null;
        }
        ClearMarkerMarks();
    }

    private void ClearMarkerMarks()
    {
        if (markerList == null)
        {
            return;
        }
        for (int i = 0; i < markerList.Count; i++)
        {
            markerList[i].Marker.ClearHUDList(this, markerList[i].Element);
        }
        markerList = null;
    }
}
