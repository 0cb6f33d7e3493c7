/*
 * Turns a selected-data value of unknown shape into variable handlers, game objects, combatants,
 * shortcuts or content of a requested kind. The GetFirst readers return one match or null; the
 * list readers make a result list and hand it to an Add method, which appends to it while
 * recursing through nested lists and, for some kinds, through an action's own data. In each switch
 * the first fitting pattern wins, so the order of the cases matters. The class keeps no state: the
 * handler reused by Kept is held by the caller and passed by reference.
 */
using Engine.Objects;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>
/// Reads a stored selected-data value as one kind of content. Every reader tests the store's own list first,
/// skips empty elements and destroyed engine objects, and gives nothing for a kind it does not accept.
/// </summary>
public static class SelectedDataHelper
{
    /// <summary>The key under which actions and content instances put their own selected data.</summary>
    public const string Action = "action";

    /// <summary>
    /// Null data gives no handler at all, whereas the constructor would store the null as an entry
    /// and count it as 1.
    /// </summary>
    public static SelectedDataHandler? CreateSelectedData(string key, object? data) =>
        data == null ? null : new SelectedDataHandler(key, data);

    /// <summary>
    /// The kept handler set back to the one entry, or a new one kept from now on: for a path run again and again
    /// (previews) whose formulas may still change the data they are given.
    /// </summary>
    public static SelectedDataHandler Kept(ref SelectedDataHandler? kept, string key, object data)
    {
        // While the caller keeps its field, each call returns the same instance. A handler
        // received earlier therefore shows the new entry after the next call, and changes made to
        // it in between are dropped.
        if (kept == null)
        {
            kept = new SelectedDataHandler(key, data);
        }
        else
        {
            kept.Reset(key, data);
        }
        return kept;
    }

    public static VariableHandler? GetFirstVariableHandler(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case SelectedDataList own:
                // The search goes on past elements that yield nothing: for a null, then an object
                // without variables, then a combatant, the combatant's handler is returned.
                foreach (object? element in own)
                {
                    VariableHandler? found = GetFirstVariableHandler(element);
                    if (found != null)
                    {
                        return found;
                    }
                }
                return null;
            case VariableHandler handler:
                return handler;
            case GameObject obj:
                return ObjectVariables(obj);
            case List<GameObject?> objects:
                foreach (GameObject? obj in objects)
                {
                    VariableHandler? found = ObjectVariables(obj);
                    if (found != null)
                    {
                        return found;
                    }
                }
                return null;
            case Combatant combatant:
                return combatant.Variables;
            case List<Combatant?> combatants:
                return First(combatants)?.Variables;
            case BaseAction action:
                // The action stands for the data it carries, so the search continues there.
                return GetFirstVariableHandler(action.GetSelectedData());
            default:
                // What is left are shortcuts and lists of them. In first mode nothing is
                // collected, so no result list is needed.
                return ShortcutVariables(value, first: true, null);
        }
    }

    public static List<VariableHandler> GetVariableHandlers(object? value)
    {
        // Nothing removes duplicates: a combatant stored twice puts its handler in the list twice.
        var result = new List<VariableHandler>();
        AddVariableHandlers(value, result);
        return result;
    }

    /// <summary>
    /// Combatants are turned into their game objects. Actions and shortcuts match no case and add
    /// nothing, so the list can be empty but is never null.
    /// </summary>
    public static List<GameObject> GetGameObjects(object? value)
    {
        var result = new List<GameObject>();
        AddGameObjects(value, result);
        return result;
    }

    /// <summary>
    /// For the store's own list only the first non-null element is asked: with an item shortcut
    /// followed by a combatant the result is null, although GetCombatants lists that combatant.
    /// </summary>
    public static Combatant? GetFirstCombatant(object? value)
    {
        switch (value)
        {
            case SelectedDataList own:
                // Only the first element decides.
                return GetFirstCombatant(First(own));
            case GameObject obj:
                return ComponentHelper.GetCombatant(obj);
            case List<GameObject?> objects:
                // A typed object list, by contrast, is searched until one of its objects has a
                // combatant.
                foreach (GameObject? obj in objects)
                {
                    Combatant? found = ComponentHelper.GetCombatant(obj);
                    if (found != null)
                    {
                        return found;
                    }
                }
                return null;
            case Combatant combatant:
                return combatant;
            case List<Combatant?> combatants:
                return First(combatants);
            default:
                return null;
        }
    }

    /// <summary>
    /// Nested lists are flattened in order. Actions aren't opened here, so one stored in the value
    /// adds no combatants.
    /// </summary>
    public static List<Combatant> GetCombatants(object? value)
    {
        var result = new List<Combatant>();
        AddCombatants(value, result);
        return result;
    }

    public static IShortcut? GetFirstShortcut(object? value)
    {
        switch (value)
        {
            case SelectedDataList own:
                return GetFirstShortcut(First(own));
            case List<IShortcut?> shortcuts:
                return First(shortcuts);
            case IShortcut shortcut:
                return shortcut;
            case BaseAction action:
                // The action's own shortcut wins; its selected data is asked only when it has
                // none.
                return action.Shortcut ?? GetFirstShortcut(action.GetSelectedData());
            // List<T> is invariant, so a List<AbilityShortcut?> is no List<IShortcut?> and ends up
            // here, while GetShortcuts does expand it.
            default:
                // Lists of one content kind give no single shortcut.
                return null;
        }
    }

    public static List<IShortcut> GetShortcuts(object? value)
    {
        var result = new List<IShortcut>();
        AddShortcuts(value, result);
        return result;
    }

    /// <summary>
    /// Goes through the general reader, so abilities inside mixed shortcut lists and actions are
    /// found too.
    /// </summary>
    public static List<AbilityShortcut> GetAbilities(object? value) => Get<AbilityShortcut>(value);

    public static List<ItemShortcut> GetItems(object? value) => Get<ItemShortcut>(value);

    /// <summary>
    /// The two kinds of list differ. For an ability followed by an equipment, a
    /// List&lt;IShortcut?&gt; gives the equipment, but the store's own list gives null, because
    /// only its first non-null element is asked.
    /// </summary>
    public static EquipShortcut? GetFirstEquipment(object? value) => value switch
    {
        SelectedDataList own => GetFirstEquipment(First(own)),
        EquipShortcut equipment => equipment,
        List<EquipShortcut?> list => First(list),
        List<IShortcut?> shortcuts => FirstOf<EquipShortcut>(shortcuts),
        _ => null,
    };

    /// <summary>
    /// Unlike Get with EquipShortcut as its kind, this doesn't look into actions.
    /// </summary>
    public static List<EquipShortcut> GetEquipment(object? value)
    {
        var result = new List<EquipShortcut>();
        AddEquipment(value, result);
        return result;
    }

    /// <summary>Every piece of content of kind T: single values, lists of T, T among a list of shortcuts, an action's content.</summary>
    public static List<T> Get<T>(object? value)
        where T : class
    {
        var result = new List<T>();
        AddOfKind(value, result);
        return result;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, which lets the recursion gather nested
    /// values in a single list.
    /// </summary>
    internal static void AddVariableHandlers(object? value, List<VariableHandler> result)
    {
        switch (value)
        {
            case null:
                return;
            case SelectedDataList own:
                foreach (object? element in own)
                {
                    AddVariableHandlers(element, result);
                }
                return;
            case VariableHandler handler:
                result.Add(handler);
                return;
            case GameObject obj:
                AddIfPresent(ObjectVariables(obj), result);
                return;
            case List<GameObject?> objects:
                foreach (GameObject? obj in objects)
                {
                    AddIfPresent(ObjectVariables(obj), result);
                }
                return;
            case Combatant combatant:
                result.Add(combatant.Variables);
                return;
            case List<Combatant?> combatants:
                foreach (Combatant? combatant in combatants)
                {
                    AddIfPresent(combatant?.Variables, result);
                }
                return;
            case BaseAction action:
                AddVariableHandlers(action.GetSelectedData(), result);
                return;
            default:
                // The return value isn't needed: with first false the handlers go into the result
                // list.
                ShortcutVariables(value, first: false, result);
                return;
        }
    }

    // Instances hold their variables themselves; reading them here makes the store when it is missing.
    private static VariableHandler? ShortcutVariables(object value, bool first, List<VariableHandler>? result)
    {
        // Serves both modes. With first true the first handler found is returned and the result
        // list may be null; with first false handlers are appended, so a list must be given.
        switch (value)
        {
            case AbilityShortcut or ItemShortcut or EquipShortcut:
                return Collect(InstanceVariables(value), first, result);
            case List<AbilityShortcut?> abilities:
                return CollectAll(abilities, first, result);
            case List<ItemShortcut?> items:
                return CollectAll(items, first, result);
            case List<EquipShortcut?> equipment:
                return CollectAll(equipment, first, result);
            case List<IShortcut?> shortcuts:
                return CollectAll(shortcuts, first, result);
            default:
                return null;
        }
    }

    private static VariableHandler? CollectAll<T>(List<T> list, bool first, List<VariableHandler>? result)
    {
        foreach (T element in list)
        {
            // Empty elements and those without a handler are passed over, so in first mode a later
            // element can still supply the result.
            if (element != null && InstanceVariables(element) is { } handler)
            {
                if (first)
                {
                    return handler;
                }
                result!.Add(handler);
            }
        }
        // Reached in first mode when nothing was found, and in collecting mode at the end of every
        // list.
        return null;
    }

    private static VariableHandler? Collect(VariableHandler? handler, bool first, List<VariableHandler>? result)
    {
        // A single value is returned in both modes but appended only when collecting.
        if (!first && handler != null)
        {
            result!.Add(handler);
        }
        return handler;
    }

    /// <summary>
    /// Chooses by runtime type, which lets lists of a shared interface use it as well; a value of
    /// another kind gives null and is skipped.
    /// </summary>
    private static VariableHandler? InstanceVariables(object value) => value switch
    {
        AbilityShortcut ability => ability.Variables,
        ItemShortcut item => item.Variables,
        EquipShortcut equipment => equipment.Variables,
        _ => null,
    };

    private static void AddGameObjects(object? value, List<GameObject> result)
    {
        switch (value)
        {
            case SelectedDataList own:
                foreach (object? element in own)
                {
                    AddGameObjects(element, result);
                }
                return;
            case GameObject obj:
                AddIfAlive(obj, result);
                return;
            case List<GameObject?> objects:
                foreach (GameObject? obj in objects)
                {
                    AddIfAlive(obj, result);
                }
                return;
            case Combatant combatant:
                AddIfAlive(combatant.GameObject, result);
                return;
            case List<Combatant?> combatants:
                foreach (Combatant? combatant in combatants)
                {
                    // An empty element becomes a null object here, which AddIfAlive then leaves
                    // out.
                    AddIfAlive(combatant?.GameObject, result);
                }
                return;
        }
    }

    /// <summary>Appends the combatants of the value, as <see cref="GetCombatants"/> lists them.</summary>
    public static void AddCombatants(object? value, List<Combatant> result)
    {
        // Appends only, so a caller that reuses its list has to clear it first. A value that fits
        // no case, null included, leaves the list unchanged.
        switch (value)
        {
            case SelectedDataList own:
                foreach (object? element in own)
                {
                    AddCombatants(element, result);
                }
                return;
            case GameObject obj:
                AddIfPresent(ComponentHelper.GetCombatant(obj), result);
                return;
            case List<GameObject?> objects:
                foreach (GameObject? obj in objects)
                {
                    AddIfPresent(ComponentHelper.GetCombatant(obj), result);
                }
                return;
            case Combatant combatant:
                result.Add(combatant);
                return;
            case List<Combatant?> combatants:
                foreach (Combatant? combatant in combatants)
                {
                    AddIfPresent(combatant, result);
                }
                return;
        }
    }

    private static void AddShortcuts(object? value, List<IShortcut> result)
    {
        switch (value)
        {
            case SelectedDataList own:
                foreach (object? element in own)
                {
                    AddShortcuts(element, result);
                }
                return;
            // A single value must be one of these three kinds, while a List<IShortcut?>
            // contributes every non-null element whatever its class.
            case AbilityShortcut or ItemShortcut or EquipShortcut:
                result.Add((IShortcut)value);
                return;
            case List<AbilityShortcut?> abilities:
                AddAll(abilities, result);
                return;
            case List<ItemShortcut?> items:
                AddAll(items, result);
                return;
            case List<EquipShortcut?> equipment:
                AddAll(equipment, result);
                return;
            case List<IShortcut?> shortcuts:
                AddAll(shortcuts, result);
                return;
            case BaseAction action:
                // An action with a shortcut adds just that one; its selected data is read only
                // when there is none, so the two are never mixed.
                if (action.Shortcut is { } used)
                {
                    result.Add(used);
                }
                else
                {
                    AddShortcuts(action.GetSelectedData(), result);
                }
                return;
        }
    }

    private static void AddEquipment(object? value, List<EquipShortcut> result)
    {
        switch (value)
        {
            case SelectedDataList own:
                foreach (object? element in own)
                {
                    AddEquipment(element, result);
                }
                return;
            case EquipShortcut equipment:
                result.Add(equipment);
                return;
            case List<EquipShortcut?> list:
                AddAll(list, result);
                return;
            case List<IShortcut?> shortcuts:
                AddAll(shortcuts, result);
                return;
        }
    }

    private static void AddOfKind<T>(object? value, List<T> result)
        where T : class
    {
        switch (value)
        {
            case null:
                return;
            case SelectedDataList own:
                foreach (object? element in own)
                {
                    AddOfKind(element, result);
                }
                return;
            // Tested before the list and action cases, so a value that is itself of the requested
            // kind is added whole and not opened.
            case T single:
                result.Add(single);
                return;
            // Needs its own case because a list of shortcuts can't be read as a sequence of a
            // narrower kind; AddAll picks out the fitting elements.
            case List<IShortcut?> shortcuts:
                AddAll(shortcuts, result);
                return;
            // IEnumerable is covariant, so this also accepts lists of classes derived from T, such
            // as a List<EquipShortcut> when T is IShortcut.
            case IEnumerable<T?> list:
                AddAll(list, result);
                return;
            case BaseAction action:
                if (action.Shortcut is { } used)
                {
                    // A shortcut of another kind ends the search: when items are asked for, an
                    // action using an ability adds nothing, and its selected data isn't read.
                    if (used is T kind)
                    {
                        result.Add(kind);
                    }
                }
                else
                {
                    AddOfKind(action.GetSelectedData(), result);
                }
                return;
        }
    }

    // Adds the elements that are of the result's kind, skipping empty ones.
    private static void AddAll<TIn, TOut>(IEnumerable<TIn> list, List<TOut> result)
    {
        foreach (TIn element in list)
        {
            // The pattern fails for null as well as for other kinds, so one test covers both: from
            // an ability, a null and an item, only the item is added when TOut is ItemShortcut.
            if (element is TOut kind)
            {
                result.Add(kind);
            }
        }
    }

    private static void AddIfPresent<T>(T? value, List<T> result)
        where T : class
    {
        if (value != null)
        {
            result.Add(value);
        }
    }

    private static void AddIfAlive(GameObject? obj, List<GameObject> result)
    {
        // Destroyed objects can still be referenced from stored data, so a plain null test
        // wouldn't be enough here.
        if (!EngineObject.IsMissing(obj))
        {
            result.Add(obj);
        }
    }

    /// <summary>
    /// Gives null when no variables component is found, which the callers treat as nothing to add
    /// or as a reason to search on.
    /// </summary>
    private static VariableHandler? ObjectVariables(GameObject? obj) =>
        ComponentHelper.GetInChildren<ObjectVariablesComponent>(obj)?.GetHandler();

    /// <summary>
    /// Returns null for an empty list and for one holding only nulls, so callers can pass the
    /// result on to a reader that accepts null.
    /// </summary>
    private static T? First<T>(List<T?> list)
        where T : class
    {
        foreach (T? element in list)
        {
            if (element != null)
            {
                return element;
            }
        }
        return null;
    }

    /// <summary>
    /// Passes over elements of other kinds as well as nulls, where First would stop at any non-null
    /// element.
    /// </summary>
    private static T? FirstOf<T>(List<IShortcut?> list)
        where T : class
    {
        foreach (IShortcut? element in list)
        {
            if (element is T kind)
            {
                return kind;
            }
        }
        return null;
    }
}
