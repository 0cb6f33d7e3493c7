/*
 * Uses reflection to check that a handler can be reached only through its slot, a class-typed
 * instance field of FrameworkRun or CoreRun. One test scans the fields of the three assemblies for
 * copies, which needs no running framework. Another starts the framework, reads the static getters
 * and compares each answer with the slot that fits its runtime type. The last swaps in a recording
 * battle and expects the getter and the slot to give that same object.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace HalvexFramework.Tests.Startup;

/// <summary>
/// Each handler lives in one slot of the run objects. These fail when a second way to one appears: a field that
/// keeps a handler beside its slot, or a static getter that answers or makes another one.
/// </summary>
public class HandlerRouteTests
{
    private static readonly Assembly[] Code =
        [typeof(HalvexCore).Assembly, typeof(Halvex).Assembly, typeof(GameScripts.MainMenuCalls).Assembly];

    /// <summary>
    /// Collected from the field types themselves, so a handler field added to either run class is
    /// covered without editing a list here.
    /// </summary>
    private static readonly FieldInfo[] Slots = SlotsOf(typeof(FrameworkRun)).Concat(SlotsOf(typeof(CoreRun))).ToArray();

    [Fact]
    public void NoTypeKeepsAHandlerBesideItsSlot()
    {
        // A part a handler makes for itself may hold it as its owner: fixed at construction, in the handler's namespace.
        static bool IsOwner(FieldInfo field, Type handler) => field.IsInitOnly && !field.IsStatic && field.DeclaringType!.Namespace == handler.Namespace;

        // A field matches when its type is a slot's type or derives from it. The two run classes
        // are left out because they hold the slots, and compiler-generated types because their
        // fields are captured variables, not declared ones.
        IEnumerable<string> copies =
            from type in Code.SelectMany(a => a.GetTypes())
            where type != typeof(FrameworkRun) && type != typeof(CoreRun) && !type.IsDefined(typeof(CompilerGeneratedAttribute), false)
            from field in type.GetFields(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            from slot in Slots
            where slot.FieldType.IsAssignableFrom(field.FieldType) && !IsOwner(field, slot.FieldType)
            select type.FullName + "." + field.Name;

        Assert.Empty(copies);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryStaticGetterOfAHandlerAnswersTheOneInItsSlot(bool playing)
    {
        using var fixture = new HeadlessFixture(1920, 1080, startEngine: playing);
        fixture.StartFramework();

        var wrong = new List<string>();
        foreach (PropertyInfo getter in StaticHandlerGetters())
        {
            // The getter is read before the slot, so one that fills its slot on first use still
            // compares equal. Null passes, since a handler may not exist in this state.
            object? answer = getter.GetValue(null);
            if (answer != null && !ReferenceEquals(answer, SlotOf(answer.GetType())))
            {
                wrong.Add(getter.DeclaringType!.FullName + "." + getter.Name);
            }
        }

        Assert.Empty(wrong);
        Assert.Same(FrameworkRun.Current.battle, Halvex.Battle);
        if (playing)
        {
            // A delegate's Target is the object it is bound to, so this shows that the battle
            // being ticked is the one the getter answers.
            Assert.Contains(HalvexCore.Instance.TickListeners, l => ReferenceEquals(l.Target, Halvex.Battle));
        }
        else
        {
            // Reading every getter made no handler that only a running game has.
            Assert.Null(FrameworkRun.Current.saveGame);
            Assert.Null(FrameworkRun.Current.music);
        }
    }

    [Fact]
    public void AStandInBattleIsTheBattleOfEveryCaller()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();

        Combatants.Recording.RecordingBattle standIn = fixture.UseBattle(() => new Combatants.Recording.RecordingBattle([]));

        Assert.Same(standIn, Halvex.Battle);
        Assert.Same(standIn, FrameworkRun.Current.battle);
    }

    private static IEnumerable<FieldInfo> SlotsOf(Type run) =>
        run.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
            .Where(f => !f.IsDefined(typeof(CompilerGeneratedAttribute), false) && f.FieldType.IsClass
                && f.FieldType != typeof(string) && !typeof(Delegate).IsAssignableFrom(f.FieldType));

    /// <summary>
    /// Single throws when a handler's type fits no slot or more than one, so slot types must not
    /// overlap for the handlers looked up here.
    /// </summary>
    private static object? SlotOf(Type handler)
    {
        FieldInfo slot = Slots.Single(s => s.FieldType.IsAssignableFrom(handler));
        return slot.GetValue(slot.DeclaringType == typeof(FrameworkRun) ? FrameworkRun.Current : CoreRun.Current);
    }

    /// <summary>
    /// Open generic types and indexers are skipped because GetValue(null) cannot read a property
    /// without type arguments or an index.
    /// </summary>
    private static IEnumerable<PropertyInfo> StaticHandlerGetters() =>
        from type in Code.SelectMany(a => a.GetTypes())
        where !type.ContainsGenericParameters
        from property in type.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where property.GetMethod != null && property.GetIndexParameters().Length == 0
            && Slots.Any(s => s.FieldType.IsAssignableFrom(property.PropertyType))
        select property;
}
