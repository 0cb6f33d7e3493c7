/*
 * Checks that the static state of the framework and its core can be put back to what a first start
 * finds. Two tests hold the table FrameworkState.Owners against what reflection finds in both
 * assemblies, so a new static reset or changeable static field must be entered there. Another
 * dirties the listed owners, resets them and compares their fields, written as text, with those of
 * a copy of the assemblies in a load context of its own. The last one checks that services put in
 * through a fixture go away with it.
 */
using System.Reflection;
using System.Runtime.Loader;
using HalvexFramework.Battles;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;
using HalvexFramework.Maintenance;
using HalvexFramework.Serialization;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Startup;

public class FrameworkStateTests
{
    private const string PluginNamespace = "HalvexFramework.Tests.Recorder";

    private static readonly Assembly[] Layer = [typeof(HalvexCore).Assembly, typeof(Halvex).Assembly];

    [Fact]
    public void EveryStaticResetOfTheFrameworkAndItsCoreIsInTheLayersTable()
    {
        // These two methods are taken out of the search result before the check, so they need no
        // entry in the table themselves.
        MethodInfo[] entryPoints =
        [
            typeof(Halvex).GetMethod(nameof(Halvex.Reset), BindingFlags.Static | BindingFlags.NonPublic)!,
            typeof(FrameworkState).GetMethod(nameof(FrameworkState.Reset), BindingFlags.Static | BindingFlags.NonPublic)!,
        ];
        var listed = FrameworkState.Owners.Where(o => o.Reset != null).Select(o => o.Reset!.Method).ToHashSet();

        // The search goes by name and shape: a static void Reset or Clear without parameters. One
        // that takes arguments is not found and so is not demanded in the table.
        IEnumerable<MethodInfo> found = Layer.SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.Name is "Reset" or "Clear" && m.GetParameters().Length == 0 && m.ReturnType == typeof(void));

        Assert.Empty(found.Except(entryPoints).Where(m => !listed.Contains(m)).Select(m => m.DeclaringType!.FullName + "." + m.Name));
        // A reset must be declared by the owner it is listed for. A lambda would fail here,
        // because its method is declared by a closure class; an entry without a reset passes by
        // falling back to its own owner.
        Assert.All(FrameworkState.Owners, o => Assert.Equal(o.Owner, o.Reset?.Method.DeclaringType ?? o.Owner));
        // A type listed twice would make the distinct count smaller than the length of the table.
        Assert.Equal(FrameworkState.Owners.Length, FrameworkState.Owners.Select(o => o.Owner).Distinct().Count());
    }

    [Fact]
    public void ADirtiedFrameworkEqualsAFreshStartAfterTheReset()
    {
        (Type Owner, Action? Reset, string Reason)[] resettable = FrameworkState.Owners.Where(o => o.Reset != null).ToArray();
        // Owners without a reset are not in this dictionary, so neither of the two comparisons
        // below covers them.
        Dictionary<Type, string[]> fresh = FreshStatics(resettable.Select(o => o.Owner));
        using var fixture = new HeadlessFixture(1920, 1080);
        using ExpectedLog log = fixture.ExpectErrors();

        // The lines from here to the comparison exist to change static state. An owner that none
        // of them touches fails the NotEqual check, so a new table entry with a reset also needs a
        // line here that leaves its mark.
        PluginRegistry.RegisterScript(PluginNamespace + ".Settings", () => new RecordingPlugin());
        PluginRegistry.RegisterModule("Module", PluginNamespace + ".Settings", () => new RecordingPlugin());
        EngineFunctionRegistry.Register("Game", "Spawn", new Action(() => { }));
        LoadableShortcuts.Register("RecorderShortcut", static () => new NoneShortcut());
        fixture.StartFramework(PluginFile.Of(PluginNamespace));
        SecurityKeys.EnvironmentVariable = static _ => null;
        GUISystem.GUISystemOverride.Path = GUISystem.GUISystemType.NewUI;
        GUISystem.GUIHandler.BoxOpened += static _ => { };
        // The values are dropped on purpose; these reads count only for what they leave behind in
        // static state.
        _ = Halvex.Game.ActiveGroup;
        _ = Halvex.Game.PlayerHandler;
        _ = Halvex.Game.Faction;
        _ = Halvex.SaveGame;
        _ = Halvex.Music;
        _ = HalvexFramework.UI.MultiContent.LabelStyle;
        ReflectionTypeHandler.Instance.RegisterAssembly(typeof(FrameworkStateTests).Assembly);
        Assert.NotNull(ReflectionTypeHandler.Instance.GetType(nameof(FrameworkStateTests)));
        _ = RecordTypes.IsRootKind(typeof(FrameworkStateTests));
        _ = FieldMarks.Find(typeof(GameSettings), "statistic");
        BattleGridHelper.SetInstance(new BattleSystemSettings(null!) { gridSettings = new BattleGridSettings { type = BattleGridType.Square, squareDiagonalDistanceOne = true } });
        fixture.Use<IBattleDeath>(new Status.RecordingBattleDeath());
        fixture.Use<ICombatantGridSide>(new Grid.LinkedGridSide());
        fixture.Use<ICombatantInventory>(new InventorySystem.RecordingHeldItems());
        fixture.UseBattle(() => new Combatants.Recording.RecordingBattle([]));
        // Each owner was touched, so the comparison below shows its reset at work.
        Assert.All(resettable, o => Assert.NotEqual(fresh[o.Owner], Statics(o.Owner)));

        Halvex.Reset();

        // Both sides are arrays of text in field name order, so a failure names the owner, the
        // field and the two values.
        Assert.All(resettable, o => Assert.Equal(fresh[o.Owner], Statics(o.Owner)));
        Assert.Null(PluginRegistry.FindScript(PluginNamespace + ".Settings"));
        Assert.False(PluginRegistry.HasModule("Module"));
        Assert.Null(EngineFunctionRegistry.Find<Action>("Game", "Spawn"));
        Assert.Null(LoadableShortcuts.Create("RecorderShortcut"));
        Assert.Null(LoadableShortcuts.Create(nameof(ItemShortcut)));
        // What the start-up installed and the test put in is gone: each slot holds its do-nothing default again.
        FrameworkRun run = FrameworkRun.Current;
        Assert.IsType<NoBattleDeath>(run.BattleDeath);
        Assert.IsType<NoCombatantGridSide>(run.CombatantGridSide);
        Assert.IsType<SquareGridHelper>(BattleGridHelper.Helper);
        // The settings put in above asked for a diagonal distance of one. After the reset the
        // directions must be the non-diagonal table itself, which Same checks by reference.
        Assert.Same(BattleGridHelper.SquareDirectionsNonDiagonal, BattleGridHelper.SquareDirections);
        Assert.IsType<CombatantItems>(run.CombatantInventory);
        Assert.Null(run.battle);
        Assert.False(Halvex.Instantiated);
        // The test assembly registered above has left the list, so looking up this class by its
        // plain name finds nothing again.
        Assert.Equal(["HalvexFramework", "HalvexFrameworkCore", "GameScripts"], ReflectionTypeHandler.Instance.Assemblies.Select(a => a.GetName().Name));
        Assert.Null(ReflectionTypeHandler.Instance.GetType(nameof(FrameworkStateTests)));
    }

    [Fact]
    public void NoMutableStaticFieldOfTheFrameworkOrItsCoreLivesOutsideTheRunAndTheTable()
    {
        Assert.Empty(MutableStaticsOutside(FrameworkState.Owners.Select(o => o.Owner)));
    }

    [Fact]
    public void AServicePutInByTheFixtureIsGoneWithTheFixture()
    {
        var side = new Grid.LinkedGridSide();
        var death = new Status.RecordingBattleDeath();
        using (var fixture = new HeadlessFixture())
        {
            Assert.Same(side, fixture.Use<ICombatantGridSide>(side));
            Assert.Same(side, FrameworkRun.Current.CombatantGridSide);
            // Null takes the double out, and the slot falls back to its do-nothing default.
            fixture.Use<ICombatantGridSide>(null);
            Assert.IsType<NoCombatantGridSide>(FrameworkRun.Current.CombatantGridSide);
            fixture.Use<ICombatantGridSide>(side);
            // A double put in before the start-up outlasts the real service the installation puts into its slot.
            fixture.Use<IBattleDeath>(death);
            fixture.StartFramework();
            Assert.Same(death, FrameworkRun.Current.BattleDeath);
            Assert.Same(side, FrameworkRun.Current.CombatantGridSide);
        }
        // The using block has ended, so the fixture is disposed here and both doubles must be
        // gone.
        Assert.IsType<NoCombatantGridSide>(FrameworkRun.Current.CombatantGridSide);
        Assert.IsType<NoBattleDeath>(FrameworkRun.Current.BattleDeath);
    }

    // Static fields that can change, of types that are neither run objects' holders nor in the table. Compiler-made
    // types (closures, lambda caches) are left out: their caches are the same in every run.
    private static IEnumerable<string> MutableStaticsOutside(IEnumerable<Type> listed)
    {
        HashSet<Type> owners = [.. listed];
        // Constants are skipped, and a read-only field counts only when its type is a collection
        // that can fill up. A plain static int is reported, and so is a static readonly
        // Dictionary, while a static readonly string is not.
        return Layer.SelectMany(a => a.GetTypes())
            .Where(t => !owners.Contains(t) && !IsCompilerMade(t))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && (!f.IsInitOnly || IsMutableCollection(f.FieldType)) && !IsCompilerMade(f.FieldType))
            .Select(f => f.DeclaringType!.FullName + "." + MemberName(f));
    }

    // An auto-property's field is named after the property, so the failure names what the code declares.
    private static string MemberName(FieldInfo field)
    {
        // For "<Current>k__BackingField" the search finds position 8, and the range 1..8 cuts out
        // "Current". An ordinary name gives -1 and is returned unchanged.
        int end = field.Name.IndexOf(">k__BackingField", StringComparison.Ordinal);
        return field.Name.StartsWith('<') && end > 0 ? field.Name[1..end] : field.Name;
    }

    private static bool IsCompilerMade(Type type)
    {
        // The mark may sit on an outer type only, so the walk goes outwards until a top-level
        // type, whose DeclaringType is null, ends it.
        for (Type? t = type; t != null; t = t.DeclaringType)
        {
            if (t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false))
            {
                return true;
            }
        }
        return false;
    }

    // A read-only field can still hold a list or a table that fills up while the game runs.
    private static bool IsMutableCollection(Type type) =>
        type.IsGenericType && type.Namespace is "System.Collections.Generic" or "System.Collections.Concurrent"
        && !type.Name.StartsWith("IReadOnly", StringComparison.Ordinal);

    // The static fields of one owner, each as null, an element count or a plain value, so that two copies compare;
    // a run object held there is described by its own fields.
    private static string[] Statics(Type owner)
    {
        // Sorting by name is needed because reflection promises no field order. A static list
        // "items" with three entries in an owner Foo gives "Foo.items: count 3". Reading a field
        // runs the owner's static initialisers first, so an untouched copy shows its initial
        // values and not zeros.
        return owner.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsLiteral)
            .OrderBy(f => f.Name, StringComparer.Ordinal)
            .SelectMany(f => f.FieldType == owner && f.GetValue(null) is { } run
                ? Fields(owner.Name + "." + f.Name, run)
                : [owner.Name + "." + f.Name + ": " + Describe(f.GetValue(null))])
            .ToArray();
    }

    private static IEnumerable<string> Fields(string prefix, object run)
    {
        // This goes one level deep: an object held in one of these fields is put through Describe
        // and not opened up again.
        return run.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .OrderBy(f => f.Name, StringComparer.Ordinal)
            .Select(f => prefix + "." + f.Name + ": " + Describe(f.GetValue(run)));
    }

    /// <summary>
    /// Types from two load contexts are never equal, even when loaded from the same file, so values
    /// are compared as text. Contents are not looked into: two lists of equal length read the same,
    /// and a change that keeps the count goes unnoticed.
    /// </summary>
    private static string Describe(object? value)
    {
        if (value == null)
        {
            return "null";
        }
        if (value is Delegate call)
        {
            // A delegate is told by its method and not by its target, so replacing a default
            // lambda with another one shows up as a different name.
            return "calls " + call.Method.DeclaringType?.FullName + "." + call.Method.Name;
        }
        Type type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string || type.IsValueType)
        {
            return value.ToString()!;
        }
        // Arrays show no public Count property, so they fall through to their length below; other
        // objects without one are described by type name alone.
        if (type.GetProperty("Count")?.GetValue(value) is int count)
        {
            return "count " + count;
        }
        return value is Array array ? "length " + array.Length : "a " + type.FullName;
    }

    // The same owners in a copy of the engine, core and framework that nothing has run in yet.
    private static Dictionary<Type, string[]> FreshStatics(IEnumerable<Type> owners) =>
        CollectibleLoad.Run(
            static () => new FreshContext(),
            context => owners.ToDictionary(o => o, o => Statics(context.LoadFromAssemblyName(o.Assembly.GetName()).GetType(o.FullName!, true)!)));

    /// <summary>
    /// Loads second copies of the three assemblies, whose static fields are separate from those the
    /// tests use. Just text leaves the context, keyed by the ordinary types, because a reference to
    /// one of its own types or objects would keep the collectible context from unloading.
    /// </summary>
    private sealed class FreshContext() : AssemblyLoadContext("Fresh framework", isCollectible: true)
    {
        private static readonly string[] Copied = ["Engine", "HalvexFrameworkCore", "HalvexFramework"];

        protected override Assembly? Load(AssemblyName name)
        {
            // Null hands the name on to the default context, so the runtime and other libraries
            // are shared. A further assembly whose static state the owners depend on would have to
            // join Copied, or its used state would show through.
            return Copied.Contains(name.Name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
        }
    }
}
