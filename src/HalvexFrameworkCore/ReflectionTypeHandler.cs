using System.Reflection;

namespace HalvexFramework;

/// <summary>
/// Turns class names into classes and classes into objects, everything cached. Names resolve only to classes
/// of the registered assemblies: the framework's own, the game scripts and the plug-ins the game registers,
/// never to platform or library classes, since the names come from data.
/// </summary>
public sealed class ReflectionTypeHandler
{
    private static readonly string[] OwnAssemblies = ["HalvexFramework", "HalvexFrameworkCore", "GameScripts"];

    // What marks an assembly-qualified, constructed generic, pointer or reference type name. An array, not a span of
    // a literal: the image's code for the span search was turned down at run time and compiled again at the start.
    private static readonly char[] TypeNameMarks = [',', '[', ']', '*', '&'];

    // Stored names that are not the class's full name: renamed classes, and the HUD type settings, which are stored
    // under "UI." whatever their own namespace. Not frozen: that would load its library at the start for nine names.
    private static readonly IReadOnlyDictionary<string, string> FormerNames = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["HalvexFramework.AI.Steps.ChangeObjectVariablesStep"] = "HalvexFramework.AI.Steps.ChangeGameVariablesStep",
        ["HalvexFramework.Events.Steps.ShowNotificationStep"] = "HalvexFramework.Events.Steps.ShowFlyingTextStep",
        ["HalvexFramework.UI.InformationHUDSetting"] = "HalvexFramework.HUD.InformationHUDSetting",
        ["HalvexFramework.UI.InteractionHUDSetting"] = "HalvexFramework.HUD.InteractionHUDSetting",
        ["HalvexFramework.UI.CombatantHUDSetting"] = "HalvexFramework.HUD.CombatantHUDSetting",
        ["HalvexFramework.UI.ControlHUDSetting"] = "HalvexFramework.HUD.ControlHUDSetting",
        ["HalvexFramework.UI.NavigationHUDSetting"] = "HalvexFramework.HUD.NavigationHUDSetting",
        ["HalvexFramework.UI.ConsoleHUDSetting"] = "HalvexFramework.HUD.ConsoleHUDSetting",
        ["HalvexFramework.UI.LatestTurnHUDSetting"] = "HalvexFramework.HUD.LatestTurnHUDSetting",
    };

    private readonly object[] empty = [];
    private readonly Dictionary<string, Type> reflectionType = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> scriptTypes = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Name, Type BaseType), Type> typesByBase = [];
    private readonly Dictionary<Type, FieldInfo[]> fieldInfos = [];
    private readonly Dictionary<Type, ConstructorInfo> emptyConstructors = [];
    private readonly Dictionary<Type, List<(Type[] Parameters, ConstructorInfo Constructor)>> constructors = [];
    private readonly List<Assembly> assemblies = [];
    private readonly Dictionary<Assembly, Dictionary<string, List<Type>>> simpleNames = [];

    public ReflectionTypeHandler()
    {
        foreach (string name in OwnAssemblies)
        {
            if (TryLoad(name) is { } assembly)
            {
                RegisterAssembly(assembly);
            }
        }
        // A new run's handler knows only the framework's own assemblies and none of the caches.
        Singleton.Claim(ref CoreRun.Current.types, this);
    }

    public static ReflectionTypeHandler Instance => Singleton.Get(ref CoreRun.Current.types, static () => new ReflectionTypeHandler());

    /// <summary>The assemblies whose classes names may resolve to, in search order.</summary>
    public IReadOnlyList<Assembly> Assemblies => assemblies;

    /// <summary>Lets names resolve to the public classes of a game or plug-in assembly; searched after those before it.</summary>
    public void RegisterAssembly(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        if (!assemblies.Contains(assembly))
        {
            assemblies.Add(assembly);
        }
    }

    public object? CreateInstance(Type? type)
    {
        if (type == null)
        {
            return null;
        }
        // A record class of an assembly built with the generator is made by its generated constructor call.
        if (Serialization.RecordPlan.TableOf(type.Assembly)?.CreateInstance(type) is { } made)
        {
            return made;
        }
        if (emptyConstructors.TryGetValue(type, out ConstructorInfo? cached))
        {
            return cached.Invoke(BindingFlags.DoNotWrapExceptions, null, empty, null);
        }
        if (type == typeof(string))
        {
            return "";
        }
        if (type.IsValueType)
        {
            return Activator.CreateInstance(type);
        }
        if (type.IsAbstract || type.ContainsGenericParameters)
        {
            return null;
        }
        ConstructorInfo? constructor = type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (constructor == null)
        {
            return null;
        }
        emptyConstructors[type] = constructor;
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, empty, null);
    }

    /// <summary>Creates through the constructor of exactly these parameter types; cached per class and parameter types.</summary>
    public object? CreateInstance(Type? type, Type[] constTypes, object?[] constValues)
    {
        if (type == null)
        {
            return null;
        }
        if (!constructors.TryGetValue(type, out List<(Type[] Parameters, ConstructorInfo Constructor)>? known))
        {
            known = [];
            constructors[type] = known;
        }
        foreach ((Type[]? parameters, ConstructorInfo? cached) in known)
        {
            if (parameters.AsSpan().SequenceEqual(constTypes))
            {
                return cached.Invoke(BindingFlags.DoNotWrapExceptions, null, constValues, null);
            }
        }
        if (type.IsAbstract || type.ContainsGenericParameters)
        {
            return null;
        }
        ConstructorInfo? constructor = type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, constTypes);
        if (constructor == null)
        {
            return null;
        }
        known.Add(((Type[])constTypes.Clone(), constructor));
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, constValues, null);
    }

    /// <summary>
    /// The public instance fields: the class's own in declaration order, then each base class's. The array is
    /// shared by every caller and must not be changed.
    /// </summary>
    public FieldInfo[] GetFields(Type type)
    {
        if (fieldInfos.TryGetValue(type, out FieldInfo[]? fields))
        {
            return fields;
        }
        var list = new List<FieldInfo>();
        for (Type? level = type; level != null; level = level.BaseType)
        {
            // Reflection promises no order; metadata tokens follow declaration order. A natively compiled game has
            // no tokens: its reflection data lists a class's fields as they were declared.
            FieldInfo[] own = level.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
            if (own.Length > 1 && own[0].HasMetadataToken())
            {
                Array.Sort(own, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            }
            list.AddRange(own);
        }
        fields = list.ToArray();
        fieldInfos[type] = fields;
        return fields;
    }

    /// <summary>The class of a full name (namespace and class), former names mapped to current ones; or null.</summary>
    public Type? SerializerGetType(string typeName)
    {
        if (reflectionType.TryGetValue(typeName, out Type? type))
        {
            return type;
        }
        type = FindByFullName(typeName);
        if (type == null && FormerNames.TryGetValue(typeName, out string? current))
        {
            if (!reflectionType.TryGetValue(current, out type))
            {
                type = FindByFullName(current);
                if (type != null)
                {
                    reflectionType[current] = type;
                }
            }
        }
        if (type != null)
        {
            reflectionType[typeName] = type;
        }
        return type;
    }

    /// <summary>The public top-level class of a simple name, or null.</summary>
    public Type? GetType(string className)
    {
        if (reflectionType.TryGetValue(className, out Type? type))
        {
            return type;
        }
        type = FindBySimpleName(className, null);
        if (type != null)
        {
            reflectionType[className] = type;
        }
        return type;
    }

    /// <summary>As <see cref="GetType(string)"/>, but only a class that is or derives from <paramref name="baseType"/>, cached or not.</summary>
    public Type? GetType(string className, Type baseType)
    {
        if (reflectionType.TryGetValue(className, out Type? type) && baseType.IsAssignableFrom(type))
        {
            return type;
        }
        if (typesByBase.TryGetValue((className, baseType), out type))
        {
            return type;
        }
        type = FindBySimpleName(className, baseType);
        if (type != null)
        {
            reflectionType.TryAdd(className, type);
            typesByBase[(className, baseType)] = type;
        }
        return type;
    }

    /// <summary>
    /// The public, top-level, non-generic class of a simple name among the game's own scripts: the registered
    /// assemblies other than the framework's, so that data naming class-level members reaches no framework,
    /// platform or library class. Null for any other name.
    /// </summary>
    public Type? GetScriptType(string className)
    {
        if (scriptTypes.TryGetValue(className, out Type? type))
        {
            return type;
        }
        if (className.Length == 0 || !IsPlainName(className))
        {
            return null;
        }
        foreach (Assembly assembly in assemblies)
        {
            if (IsFramework(assembly) || !SimpleNames(assembly).TryGetValue(className, out List<Type>? candidates))
            {
                continue;
            }
            foreach (Type candidate in candidates)
            {
                if (!candidate.ContainsGenericParameters)
                {
                    scriptTypes[className] = candidate;
                    return candidate;
                }
            }
        }
        return null;
    }

    private static bool IsFramework(Assembly assembly) =>
        assembly == typeof(ReflectionTypeHandler).Assembly || assembly.GetName().Name == "HalvexFramework";

    // Letters, digits and underscores: no namespace, nesting, generic arity or assembly parts.
    private static bool IsPlainName(string name)
    {
        foreach (char c in name)
        {
            if (!char.IsLetterOrDigit(c) && c != '_')
            {
                return false;
            }
        }
        return true;
    }

    private Type? FindByFullName(string typeName)
    {
        // Assembly-qualified and constructed generic names could reach classes outside the registered assemblies.
        if (typeName.Length == 0 || typeName.IndexOfAny(TypeNameMarks) >= 0)
        {
            return null;
        }
        foreach (Assembly assembly in assemblies)
        {
            if (assembly.GetType(typeName, throwOnError: false) is { IsClass: true } type)
            {
                return type;
            }
        }
        return null;
    }

    private Type? FindBySimpleName(string className, Type? baseType)
    {
        foreach (Assembly assembly in assemblies)
        {
            if (SimpleNames(assembly).TryGetValue(className, out List<Type>? candidates))
            {
                foreach (Type type in candidates)
                {
                    if (baseType == null || baseType.IsAssignableFrom(type))
                    {
                        return type;
                    }
                }
            }
        }
        return null;
    }

    private Dictionary<string, List<Type>> SimpleNames(Assembly assembly)
    {
        if (simpleNames.TryGetValue(assembly, out Dictionary<string, List<Type>>? index))
        {
            return index;
        }
        index = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (Type type in LoadableTypes(assembly))
        {
            if (type.IsClass && type.IsPublic && !type.IsNested)
            {
                if (!index.TryGetValue(type.Name, out List<Type>? list))
                {
                    list = [];
                    index[type.Name] = list;
                }
                list.Add(type);
            }
        }
        simpleNames[assembly] = index;
        return index;
    }

    /// <summary>The assembly's types; of an assembly whose types cannot all be loaded, the ones that can.</summary>
    internal static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    private static Assembly? TryLoad(string name)
    {
        Assembly? loaded = AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(a => a.GetName().Name == name);
        if (loaded != null)
        {
            return loaded;
        }
        try
        {
            return Assembly.Load(new AssemblyName(name));
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }
}
