/*
 * Checks that actions are recycled without carrying state from one use to the next. The main test
 * fills the fields of a used action by reflection, returns it to the pool, takes it out for
 * another user and compares it field by field with an action built by its constructor. An action
 * passes through three stages: a shortcut makes it, Return takes it back, and Keep releases it for
 * reuse. The remaining tests cover which actions the pool accepts and the ways they get back to it
 * without a direct Return.
 */
using System.Collections;
using System.Reflection;
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants;

namespace HalvexFramework.Tests.BattleManager.Actions;

// The battle's action pool: the shortcuts make their actions there, and an ended action is handed out again as new.
public sealed class ActionPoolTests : ActionProject
{
    /// <summary>
    /// DeclaredOnly limits each lookup to one class, so the walk up the base classes meets each
    /// field once.
    /// </summary>
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // The pool's own bookkeeping, which a fresh action does not have.
    private static readonly string[] PoolFields = ["pool", "ended"];

    public static TheoryData<string> Kinds => ["ability", "item", "none", "defend"];

    /// <summary>
    /// Goes through the shortcuts because an action built with its constructor does not belong to
    /// the pool.
    /// </summary>
    private BaseAction FromPool(string kind, Combatant user) => kind switch
    {
        "ability" => new AbilityShortcut(Strike, 1, AbilityActionType.BaseAttack).CreateAction(user),
        "item" => new ItemShortcut(0, 1).CreateAction(user),
        "none" => NoneShortcut.CreateAction(user, true),
        _ => DefendShortcut.CreateAction(user),
    };

    /// <summary>
    /// Builds the yardstick with a plain constructor, given the same ability, item or silent flag,
    /// so that only leftovers can differ.
    /// </summary>
    private static BaseAction Fresh(BaseAction like, Combatant user) => like switch
    {
        AbilityAction ability => new AbilityAction(user, ability.Ability),
        ItemAction item => new ItemAction(user, item.Item),
        NoneAction none => new NoneAction(user, none.isSilent),
        _ => new DefendAction(user),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AReturnedActionComesBackAsANewOneCarryingNothingOfItsLastUse(string kind)
    {
        Begin(BattleSystemType.ActiveTime, more: [CombatantProject.List("items", CombatantProject.Named(new HalvexFramework.InventorySystem.Item(), "Potion"))]);
        ActionPool pool = Battle.ActionPool;
        BaseAction first = FromPool(kind, Aria);
        // Read before the fields are overwritten and the action returned. The same shortcut has to
        // make the second action, or the comparison would mix two different shortcuts.
        IShortcut? shortcut = first.Shortcut;
        Dictionary<FieldInfo, object?> used = Dirty(first);

        pool.Return(first);
        // Nothing is handed out again in the frame it ended in.
        Assert.NotSame(first, FromPool(kind, Aria));
        // Releases what was returned, so the next request can get the same object again.
        pool.Keep(null);
        BaseAction again = kind switch
        {
            "ability" => ((AbilityShortcut)shortcut!).CreateAction(Imp),
            "item" => ((ItemShortcut)shortcut!).CreateAction(Imp),
            _ => FromPool(kind, Imp),
        };

        Assert.Same(first, again);
        Assert.Same(Imp, again.User);
        BaseAction fresh = Fresh(again, Imp);
        foreach (FieldInfo field in Fields(again.GetType()))
        {
            object? now = field.GetValue(again);
            object? expected = field.GetValue(fresh);
            // Lists are compared by content, since a recycled action may keep its list object as
            // long as it is emptied. Strings are enumerable too and are left out here.
            if (now is IEnumerable list and not string)
            {
                Assert.True(Items(list).SequenceEqual(Items(expected as IEnumerable)), field.Name + " holds what it held before");
                continue;
            }
            if (now is not null && !now.GetType().IsValueType)
            {
                // A kept reference is the one the new use passed in, never one of the last use.
                Assert.False(used.TryGetValue(field, out object? old) && ReferenceEquals(old, now) && !ReferenceEquals(now, expected),
                    field.Name + " is still the last use's");
                // Beyond not being a leftover, a reference must be set exactly where a new action
                // has one.
                Assert.Equal(expected is null, now is null);
                continue;
            }
            // Reached by value types and by fields that are null now, so a field lost in recycling
            // fails here as well.
            Assert.True(Equals(expected, now), field.Name + ": " + now + " where a new action has " + expected);
        }
    }

    [Fact]
    public void AnActionMadeOutsideThePoolOrReturnedTwiceIsKeptOnce()
    {
        Begin(BattleSystemType.ActiveTime);
        ActionPool pool = Battle.ActionPool;
        NoneAction pooled = NoneShortcut.CreateAction(Aria, true);

        // This one was made by the constructor, and the pool ignores it. The second return of the
        // pooled action must be ignored too, or two users could be given the same object.
        pool.Return(new NoneAction(Aria, true));
        pool.Return(pooled);
        pool.Return(pooled);
        pool.Keep(null);

        Assert.Same(pooled, NoneShortcut.CreateAction(Aria, true));
        Assert.NotSame(pooled, NoneShortcut.CreateAction(Aria, true));
        // Three actions were asked for but only two built: the first was new, the second was that
        // one again, and the third was new because the pool was empty.
        Assert.Equal((3, 2), (pool.HandedOut, pool.Made));
    }

    [Fact]
    public void AnEndedActionGoesBackToThePoolAndIsUsedForTheNextChoice()
    {
        Begin(BattleSystemType.ActiveTime);
        NoneAction first = NoneShortcut.CreateAction(Aria, true);

        first.PerformAction();
        // Ending the action returns it, and the battle's own tick then releases it; no call to the
        // pool is needed.
        Battle.Tick();

        Assert.Same(first, NoneShortcut.CreateAction(Imp, false));
    }

    // A queued action that never runs, its user fallen before its turn or the queue cleared, is the pool's again:
    // left out, every fall in a long battle made the pool a new one.
    [Theory]
    [InlineData("its user fell")]
    [InlineData("the queue was cleared")]
    public void AQueuedActionDroppedUnmadeGoesBackToThePool(string how)
    {
        Begin(BattleSystemType.TurnBased);
        ActionPool pool = Battle.ActionPool;
        NoneAction queued = NoneShortcut.CreateAction(Imp, true);
        Battle.Actions.Add(queued);

        if (how == "its user fell")
        {
            Imp.Status.DeathState = CombatantDeathState.Dead;
            // Looking for the next action passes over the dead user's entry and must hand it back
            // to the pool while doing so.
            Assert.Null(Battle.Actions.NextPerformable());
        }
        else
        {
            Battle.Actions.ClearStack();
        }
        pool.Keep(null);

        Assert.Same(queued, NoneShortcut.CreateAction(Aria, true));
        // Still one built action after two requests, so the dropped one was reused.
        Assert.Equal(1, pool.Made);
    }

    /// <summary>
    /// Private fields of a base class are not found through the derived type, hence the walk up to
    /// object. Readonly fields and constants are skipped because recycling cannot reassign them.
    /// </summary>
    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(Instance))
            {
                if (!field.IsInitOnly && !field.IsLiteral && !PoolFields.Contains(field.Name))
                {
                    yield return field;
                }
            }
        }
    }

    /// <summary>
    /// A null list counts as empty, so a field that is null in one action and an empty list in the
    /// other passes.
    /// </summary>
    private static IEnumerable<object?> Items(IEnumerable? list) => list?.Cast<object?>() ?? [];

    // Every field set to something a new action would not have; what each was set to.
    private Dictionary<FieldInfo, object?> Dirty(BaseAction action)
    {
        var used = new Dictionary<FieldInfo, object?>();
        foreach (FieldInfo field in Fields(action.GetType()))
        {
            object? value = field.GetValue(action);
            Type type = field.FieldType;
            // Picks a value that differs from the present one or is unlikely in a new action: a
            // flipped bool, another enum member, odd numbers. Other types keep the reference they
            // hold and get a new object only where they have none.
            object? dirty = type switch
            {
                _ when type == typeof(bool) => !(bool)value!,
                _ when type == typeof(float) => 123.5f,
                _ when type == typeof(int) => 77,
                _ when type == typeof(Vector3) => new Vector3(1, 2, 3),
                _ when type.IsEnum => Enum.GetValues(type).Cast<object>().First(v => !v.Equals(value)),
                _ when type == typeof(List<Combatant>) => new List<Combatant> { Aria },
                _ when type == typeof(ActionFinished) => new ActionFinished(_ => { }),
                _ when type == typeof(Engine.Objects.GameObject) => new Engine.Objects.GameObject("ray"),
                _ => value ?? Make(type),
            };
            // An empty list would look clean without being cleared, so it gets one null entry.
            // Lists of value types cannot hold null and stay as they are.
            if (dirty is IList list && list.Count == 0 && type.GetGenericArguments() is [Type item] && !item.IsValueType)
            {
                list.Add(null);
            }
            field.SetValue(action, dirty);
            used[field] = dirty;
        }
        return used;
    }

    /// <summary>
    /// Returns null for interfaces, abstract types and types that declare no parameterless
    /// constructor, so such a field stays null. Constructors that are not public are used as well.
    /// </summary>
    private static object? Make(Type type)
    {
        Type made = Nullable.GetUnderlyingType(type) ?? type;
        return made.IsAbstract || made.GetConstructor(Instance & ~BindingFlags.DeclaredOnly, Type.EmptyTypes) == null
            ? null
            : Activator.CreateInstance(made, true);
    }
}
