using System.Reflection;
using System.Runtime.Loader;
using HalvexFramework.Battles;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;
using HalvexFramework.GUISystem;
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
        MethodInfo[] entryPoints =
        [
            typeof(Halvex).GetMethod(nameof(Halvex.Reset), BindingFlags.Static | BindingFlags.NonPublic)!,
            typeof(FrameworkState).GetMethod(nameof(FrameworkState.Reset), BindingFlags.Static | BindingFlags.NonPublic)!,
        ];
        var listed = FrameworkState.Owners.Where(o => o.Reset != null).Select(o => o.Reset!.Method).ToHashSet();

        IEnumerable<MethodInfo> found = Layer.SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.Name is "Reset" or "Clear" && m.GetParameters().Length == 0 && m.ReturnType == typeof(void));

        Assert.Empty(found.Except(entryPoints).Where(m => !listed.Contains(m)).Select(m => m.DeclaringType!.FullName + "." + m.Name));
        Assert.All(FrameworkState.Owners, o => Assert.Equal(o.Owner, o.Reset?.Method.DeclaringType ?? o.Owner));
        Assert.Equal(FrameworkState.Owners.Length, FrameworkState.Owners.Select(o => o.Owner).Distinct().Count());
    }

    [Fact]
    public void ADirtiedFrameworkEqualsAFreshStartAfterTheReset()
    {
        (Type Owner, Action? Reset)[] resettable = FrameworkState.Owners.Where(o => o.Reset != null).ToArray();
        Dictionary<Type, string[]> fresh = FreshStatics(resettable.Select(o => o.Owner));
        using var fixture = new HeadlessFixture(1920, 1080);
        using ExpectedLog log = fixture.ExpectErrors();

        PluginRegistry.RegisterScript(PluginNamespace + ".Settings", () => new RecordingPlugin());
        PluginRegistry.RegisterModule("Module", PluginNamespace + ".Settings", () => new RecordingPlugin());
        EngineFunctionRegistry.Register("Game", "Spawn", new Action(() => { }));
        LoadableShortcuts.Register("RecorderShortcut", static () => new NoneShortcut());
        fixture.StartFramework(PluginFile.Of(PluginNamespace));
        _ = Halvex.Game.ActiveGroup;
        ReflectionTypeHandler.Instance.RegisterAssembly(typeof(FrameworkStateTests).Assembly);
        Assert.NotNull(ReflectionTypeHandler.Instance.GetType(nameof(FrameworkStateTests)));
        _ = RecordTypes.IsRootKind(typeof(FrameworkStateTests));
        _ = FieldMarks.Find(typeof(GameSettings), "statistic");
        UnavailableGameState.Warn("Stored positions", "key");
        StatusValueOutput.Current = new Status.RecordingOutput();
        LevelUpOutput.Current = new SilentLevelUpOutput();
        GameFlow.Current = new Events.RecordingFlow([]);
        BattleDeath.Current = new Status.RecordingBattleDeath();
        BestiaryUnknownText.Current = new Texts.FixedUnknownText("???");
        CombatantGridSide.Current = new Grid.LinkedGridSide();
        GroupBattle.Current = new Combatants.Recording.RecordingGroupBattle();
        GroupOutput.Current = new Combatants.Recording.RecordingGroupOutput();
        PlayerLinks.Current = new Combatants.Recording.RecordingPlayerLinks();
        LogLearning.Current = new Combatants.Recording.RecordingLogs();
        Targeting.Current = new InventorySystem.RecordingTargeting();
        ItemActions.Current = new InventorySystem.RecordingItemActions();
        CastOutput.Current = new InventorySystem.RecordingCastOutput();
        CombatantInventory.Current = new InventorySystem.RecordingHeldItems();
        BestiaryCompletion.Current = new InventorySystem.RecordingBestiary();
        RunningBattle.Current = new Combatants.Recording.RecordingBattle([]);
        GridHighlights.Current = new Combatants.Recording.RecordingHighlights([]);
        GridCellEvents.Current = new Combatants.Recording.RecordingCellEvents([]);
        GridSelections.Current = new Combatants.Recording.RecordingSelections([]);
        GridFormations.Current = new Combatants.Recording.RecordingFormations();
        InventoryOutput.Current = new InventorySystem.RecordingInventoryOutput();
        ChoiceBoxes.Current = new Game.RecordingBoxes();
        StatusEffectOutput.Current = new Status.RecordingEffectOutput();
        StatusEffectEndAction.Current = new Status.RecordingEndAction();
        BattleEvents.Current = new BattleManager.Actions.RecordingBattleEvents([]);
        InfoBoxes.Current = new BattleManager.Actions.RecordingInfoBoxes([]);
        AbilityOutput.Current = new Combatants.Recording.RecordingAbilityOutput([]);
        Controls.KeyInput.Current = new BattleSystems.PressedKeys();

        // Each owner was touched, so the comparison below shows its reset at work.
        Assert.All(resettable, o => Assert.NotEqual(fresh[o.Owner], Statics(o.Owner)));

        Halvex.Reset();

        Assert.All(resettable, o => Assert.Equal(fresh[o.Owner], Statics(o.Owner)));
        Assert.Null(PluginRegistry.FindScript(PluginNamespace + ".Settings"));
        Assert.False(PluginRegistry.HasModule("Module"));
        Assert.Null(EngineFunctionRegistry.Find<Action>("Game", "Spawn"));
        Assert.Null(LoadableShortcuts.Create("RecorderShortcut"));
        Assert.Null(LoadableShortcuts.Create(nameof(ItemShortcut)));
        Assert.Null(StatusValueOutput.Current);
        Assert.Null(LevelUpOutput.Current);
        Assert.Null(BattleDeath.Current);
        Assert.Null(BestiaryUnknownText.Current);
        Assert.Null(CombatantGridSide.Current);
        Assert.Null(BattleGridHelper.Helper);
        Assert.Null(GroupBattle.Current);
        Assert.Null(GroupOutput.Current);
        Assert.Null(PlayerLinks.Current);
        Assert.Null(LogLearning.Current);
        Assert.Null(Targeting.Current);
        Assert.Null(ItemActions.Current);
        Assert.Null(CastOutput.Current);
        Assert.IsType<CombatantItems>(CombatantInventory.Current);
        Assert.Null(BestiaryCompletion.Current);
        Assert.Null(RunningBattle.Current);
        Assert.Null(GridHighlights.Current);
        Assert.Null(GridCellEvents.Current);
        Assert.Null(GridSelections.Current);
        Assert.Null(GridFormations.Current);
        Assert.Null(BattleEvents.Current);
        Assert.Null(InfoBoxes.Current);
        Assert.Null(InventoryOutput.Current);
        Assert.Null(ChoiceBoxes.Current);
        Assert.Null(StatusEffectOutput.Current);
        Assert.Null(StatusEffectEndAction.Current);
        Assert.Null(AbilityOutput.Current);
        Assert.Null(Controls.KeyInput.Current);
        Assert.Equal(["HalvexFramework", "HalvexFrameworkCore", "GameScripts"], ReflectionTypeHandler.Instance.Assemblies.Select(a => a.GetName().Name));
        Assert.Null(ReflectionTypeHandler.Instance.GetType(nameof(FrameworkStateTests)));
        int warned = log.Warnings.Count();
        UnavailableGameState.Warn("Stored positions", "key");
        Assert.Equal(warned + 1, log.Warnings.Count());
    }

    // The static fields of one owner, each as null, an element count or a plain value, so that two copies compare.
    private static string[] Statics(Type owner)
    {
        return owner.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsLiteral)
            .OrderBy(f => f.Name, StringComparer.Ordinal)
            .Select(f => owner.Name + "." + f.Name + ": " + Describe(f.GetValue(null)))
            .ToArray();
    }

    private static string Describe(object? value)
    {
        if (value == null)
        {
            return "null";
        }
        Type type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string || type.IsValueType)
        {
            return value.ToString()!;
        }
        if (type.GetProperty("Count")?.GetValue(value) is int count)
        {
            return "count " + count;
        }
        return value is Array array ? "length " + array.Length : "a " + type.FullName;
    }

    // The same owners in a copy of the engine, core and framework that nothing has run in yet.
    private static Dictionary<Type, string[]> FreshStatics(IEnumerable<Type> owners)
    {
        FreshContext context = new();
        try
        {
            return owners.ToDictionary(o => o, o => Statics(context.LoadFromAssemblyName(o.Assembly.GetName()).GetType(o.FullName!, true)!));
        }
        finally
        {
            context.Unload();
        }
    }

    private sealed class FreshContext() : AssemblyLoadContext("Fresh framework", isCollectible: true)
    {
        private static readonly string[] Copied = ["Engine", "HalvexFrameworkCore", "HalvexFramework"];

        protected override Assembly? Load(AssemblyName name)
        {
            return Copied.Contains(name.Name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
        }
    }
}
