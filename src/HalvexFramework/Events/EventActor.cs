/*
 * Resolves an event's actor to scene objects, combatants, a name and a portrait. Objects and
 * combatants can be bound through SetObject or found by a search, and both end up in lists that
 * the look-ups share. GetObject and GetCombatant start a pending search themselves, while GetName
 * and GetPortrait only read what is already there. Bound combatants without a scene object are
 * kept in a list of their own and added to the results for every actor type. Clear empties both
 * lists and allows a new search.
 */
using System.Collections;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>
/// One actor of a game event: a scene object, the player, a group member, the camera or the starting object, with the
/// name and portraits dialogues show it under. Player, member and camera actors are resolved on every look-up.
/// </summary>
public class EventActor : BaseData
{
    public ActorType type = ActorType.Object;

    public bool isEventObject;

    public bool isFindObject;

    public FindObjectSetting? findObject;

    public int memberIndex;

    public bool onlyBattle;

    public bool useRoot;

    public string childName = string.Empty;

    public bool useSceneName;

    public bool setName;

    public string[]? actorName;

    public TypeImagePortrait[] portrait = [];

    /// <summary>
    /// Filled by both binding and searching, so a search that runs replaces bound objects too.
    /// </summary>
    private readonly List<GameObject> gameObjects = [];
    /// <summary>
    /// Holds only combatants that had no scene object when bound; created with the first of them.
    /// </summary>
    private List<Combatant>? combatants;
    /// <summary>
    /// Tells a search that found nothing from one that has not run, so an empty result is not
    /// searched for again on each look-up.
    /// </summary>
    private bool searched;

    public EventActor()
    {
    }

    public EventActor(ActorType type)
    {
        this.type = type;
        isEventObject = type == ActorType.Object;
    }

    /// <summary>Forgets what was bound or found.</summary>
    public void Clear()
    {
        gameObjects.Clear();
        combatants?.Clear();
        searched = false;
    }

    /// <summary>Binds a scene object, a combatant, or an array or list of them; a combatant without an object is kept until it has one.</summary>
    public void SetObject(object? value)
    {
        // Binding adds to what is already bound. Null and values of other types are ignored, and
        // so are lists nested in a list. A string is excluded by name because it is enumerable as
        // well.
        switch (value)
        {
            case null:
                return;
            case GameObject obj:
                Bind(obj);
                return;
            case Combatant combatant:
                Bind(combatant);
                return;
            case IEnumerable list and not string:
                foreach (object? entry in list)
                {
                    if (entry is GameObject obj)
                    {
                        Bind(obj);
                    }
                    else if (entry is Combatant combatant)
                    {
                        Bind(combatant);
                    }
                }
                return;
        }
    }

    /// <summary>Searches anew around <paramref name="user"/> when the actor searches; marks it searched in any case.</summary>
    public void FindObject(GameObject? user)
    {
        if (isFindObject && findObject != null)
        {
            gameObjects.Clear();
            // A readonly field cannot be passed by reference, so a local pointing to the same list
            // is.
            List<GameObject> found = gameObjects;
            findObject.Find(user, ref found);
        }
        searched = true;
    }

    /// <summary>A new list of the actor's scene objects, with the root and child paths applied.</summary>
    public List<GameObject> GetObject(BaseEvent baseEvent)
    {
        var result = new List<GameObject>();
        switch (type)
        {
            case ActorType.Object:
                SearchOnce(baseEvent);
                result.AddRange(gameObjects);
                break;
            case ActorType.Player:
                Add(result, Halvex.Game.PlayerHandler.GetPlayer());
                break;
            case ActorType.Member:
                Add(result, Member()?.GameObject);
                break;
            case ActorType.Camera:
                if (baseEvent.GetCamera() is { } camera)
                {
                    Add(result, camera.gameObject);
                }
                else
                {
                    // Without an event camera, the bound objects stand in for it.
                    result.AddRange(gameObjects);
                }
                break;
            default:
                result.AddRange(gameObjects);
                break;
        }
        if (combatants != null)
        {
            foreach (Combatant combatant in combatants)
            {
                // The object is read on each look-up, so a combatant bound before it had one shows
                // up here once it does.
                Add(result, combatant.GameObject);
            }
        }
        for (int i = 0; i < result.Count; i++)
        {
            Transform transform = result[i].transform;
            // The root is taken first, so with both settings the child is looked up from the root
            // and not from the actor's own object. A child that is not found leaves the transform
            // reached so far.
            if (useRoot)
            {
                transform = transform.root;
            }
            if (childName.Length > 0)
            {
                transform = TransformHelper.GetChild(childName, transform) ?? transform;
            }
            result[i] = transform.gameObject;
        }
        result.RemoveAll(EngineObject.IsMissing);
        return result;
    }

    /// <summary>A new list of the actor's combatants; root and child paths do not apply.</summary>
    public List<Combatant> GetCombatant(BaseEvent baseEvent)
    {
        var result = new List<Combatant>();
        switch (type)
        {
            case ActorType.Object:
                SearchOnce(baseEvent);
                AddAll(result, ComponentHelper.GetCombatants(gameObjects));
                break;
            case ActorType.Player:
                Add(result, Halvex.Game.ActiveGroup.Leader);
                break;
            case ActorType.Member:
                Add(result, Member());
                break;
            case ActorType.Camera:
                if (baseEvent.GetCamera() is { } camera)
                {
                    Add(result, ComponentHelper.GetCombatant(camera.gameObject));
                }
                else
                {
                    AddAll(result, ComponentHelper.GetCombatants(gameObjects));
                }
                break;
            default:
                AddAll(result, ComponentHelper.GetCombatants(gameObjects));
                break;
        }
        if (combatants != null)
        {
            // Added even while they have no scene object. Duplicates are not removed: a bound
            // combatant that also leads the group is listed twice for a player actor.
            result.AddRange(combatants);
        }
        return result;
    }

    /// <summary>The name dialogues show: the scene content's, the set one, the combatant's, a bound combatant's, the object's, else empty.</summary>
    public string GetName()
    {
        // Falls through to the next source when no scene content is found.
        if (useSceneName && ComponentHelper.GetFirstContent(gameObjects) is { } content)
        {
            return content.GetName();
        }
        // A set name ends the look-up even when its text is empty.
        if (setName)
        {
            return SetNameText();
        }
        if (OwnCombatant() is { } own)
        {
            return own.GetName();
        }
        if (FirstBound() is { } bound)
        {
            return bound.GetName();
        }
        foreach (GameObject obj in gameObjects)
        {
            if (!EngineObject.IsMissing(obj))
            {
                return obj.name;
            }
        }
        return string.Empty;
    }

    /// <summary>The actor's own portrait of the type, else its combatant's, else none.</summary>
    public IPortrait? GetPortrait(int typeID)
    {
        if (TypeImagePortrait.GetPortrait(typeID, portrait) is { } own)
        {
            return own;
        }
        // Only one combatant is asked: if the actor's own has no such portrait, the bound one is
        // not tried.
        Combatant? combatant = OwnCombatant() ?? FirstBound();
        return combatant?.UI.GetPortrait(typeID);
    }

    // A name list shorter than the languages reads its first entry rather than failing.
    private string SetNameText()
    {
        if (actorName == null || actorName.Length == 0)
        {
            return string.Empty;
        }
        int language = GameHandler.CurrentLanguage;
        // With two names and language 2, the index is out of range and the first name is used; a
        // null entry reads as empty.
        return (language >= 0 && language < actorName.Length ? actorName[language] : actorName[0]) ?? string.Empty;
    }

    /// <summary>
    /// Starts no search, so an object actor yields a combatant only from objects already bound or
    /// found.
    /// </summary>
    private Combatant? OwnCombatant() => type switch
    {
        ActorType.Player => Halvex.Game.ActiveGroup.Leader,
        ActorType.Member => Member(),
        ActorType.Object => ComponentHelper.GetFirstCombatant(gameObjects),
        _ => null,
    };

    private Combatant? FirstBound() => combatants is { Count: > 0 } ? combatants[0] : null;

    private Combatant? Member()
    {
        Group group = Halvex.Game.ActiveGroup;
        // The same index can mean different members, as it counts either the battle members or the
        // whole group.
        return onlyBattle ? group.BattleMemberAt(memberIndex) : group.MemberAt(memberIndex);
    }

    private void SearchOnce(BaseEvent baseEvent)
    {
        // Bound objects make the search unnecessary, and a finished one is not repeated until
        // Clear or a direct FindObject call.
        if (gameObjects.Count == 0 && !searched)
        {
            FindObject(baseEvent.GameObject);
        }
    }

    private void Bind(GameObject obj)
    {
        if (!EngineObject.IsMissing(obj))
        {
            gameObjects.Add(obj);
        }
    }

    private void Bind(Combatant combatant)
    {
        // With a live object only that object is stored, and GetCombatant gets the combatant back
        // through it. Storing both would list it twice.
        if (!EngineObject.IsMissing(combatant.GameObject))
        {
            gameObjects.Add(combatant.GameObject);
        }
        else
        {
            (combatants ??= []).Add(combatant);
        }
    }

    private static void Add<T>(List<T> list, T? value) where T : class
    {
        // Skips null and missing engine objects, so callers can pass a look-up's result unchecked.
        if (value is not null && (value is not EngineObject obj || !EngineObject.IsMissing(obj)))
        {
            list.Add(value);
        }
    }

    /// <summary>
    /// Drops the null entries a component look-up may return, so GetCombatant's list holds none
    /// from there.
    /// </summary>
    private static void AddAll(List<Combatant> list, List<Combatant?> found)
    {
        foreach (Combatant? combatant in found)
        {
            if (combatant != null)
            {
                list.Add(combatant);
            }
        }
    }
}
