using System.Reflection;
using System.Reflection.Emit;

namespace HalvexFramework.Tests.Startup;

/// <summary>
/// The model (combatants, status, inventory, abilities, formulas) knows nothing built on it: where it needs a feature
/// it calls a hook the feature fills. These fail when a model type names a type of the quests, the bestiary and logs,
/// the HUDs, the menus or the shops, in a signature, an attribute, a local or a method body.
/// </summary>
public class ModelDependencyTests
{
    private static readonly string[] Model = ["Combatants", "Status", "InventorySystem", "Abilities", "Formulas"];

    private static readonly string[] Features = ["Quests", "Bestiary", "HUD", "Menu", "Shop"];

    // Model types that may name a feature type, each for a reason its data fixes.
    private static readonly Dictionary<Type, string> Allowed = new()
    {
        // Its definition gives the combatant its bestiary entry as a field, found in the game's bestiary.
        [typeof(HalvexFramework.Combatants.Combatant)] = "the combatant's bestiary entry",
        // The dialog's data holds its description part as a field of the menu part's own class.
        [typeof(HalvexFramework.InventorySystem.ItemBoxChoice)] = "the item box dialog's description part",
        // The drag payload is also a menu entry's data, which the HUD lays out as the entry's elements.
        [typeof(HalvexFramework.InventorySystem.ShortcutHUDWrapper)] = "the shortcut's drag payload is a HUD wrapper",
    };

    // Feature types the shortcut contract's own signatures name, which every shortcut of the model carries: the menu
    // part a combatant selection opens from (CallCombatantSelection).
    private static readonly Dictionary<Type, string> AllowedFeatureTypes = new()
    {
        [typeof(HalvexFramework.Menu.Parts.BaseMenuPart)] = "the menu part a shortcut's combatant selection opens from",
    };

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    [Fact]
    public void NoModelTypeNamesAFeatureType()
    {
        var named =
            (from type in ModelTypes()
             where !Allowed.ContainsKey(Outermost(type))
             from use in FeatureUses(type)
             select type.FullName + ": " + use).ToList();

        Assert.True(named.Count == 0, string.Join(Environment.NewLine, named));
    }

    [Fact]
    public void EveryAllowedTypeStillNamesAFeatureType()
    {
        // A stale entry would let a new use through unseen; it also shows the scan reads fields and method bodies.
        IEnumerable<Type> stale = Allowed.Keys.Where(allowed => !ModelTypes().Where(t => Outermost(t) == allowed).SelectMany(FeatureUses).Any());

        Assert.Empty(stale);
    }

    [Fact]
    public void EveryAllowedFeatureTypeIsStillNamedByTheModel()
    {
        var named = ModelTypes().SelectMany(AllUses).ToHashSet();

        Type[] stale = [.. AllowedFeatureTypes.Keys.Where(allowed => !named.Contains(allowed))];

        Assert.Empty(stale);
    }

    private static IEnumerable<Type> ModelTypes() =>
        typeof(Halvex).Assembly.GetTypes().Where(t => InAny(t.Namespace, Model));

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }
        return type;
    }

    private static bool InAny(string? space, string[] roots) =>
        space != null && roots.Any(r => space == "HalvexFramework." + r || space.StartsWith("HalvexFramework." + r + ".", StringComparison.Ordinal));

    private static IEnumerable<string> FeatureUses(Type type) =>
        Uses(type).SelectMany(u => Parts(u.Used).Where(p => InAny(p.Namespace, Features) && !AllowedFeatureTypes.ContainsKey(p)).Select(p => u.Where + " names " + p.FullName)).Distinct();

    private static IEnumerable<Type> AllUses(Type type) => Uses(type).SelectMany(u => Parts(u.Used));

    private static List<(string Where, Type Used)> Uses(Type type)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var uses = new List<(string Where, Type Used)>();
        void Add(string where, Type? used)
        {
            if (used != null)
            {
                uses.Add((where, used));
            }
        }

        Add("base", type.BaseType);
        foreach (Type face in type.GetInterfaces())
        {
            Add("interface", face);
        }
        AddAttributes("attribute", type.CustomAttributes, Add);
        foreach (FieldInfo field in type.GetFields(all))
        {
            Add(field.Name, field.FieldType);
            AddAttributes(field.Name, field.CustomAttributes, Add);
        }
        foreach (PropertyInfo property in type.GetProperties(all))
        {
            Add(property.Name, property.PropertyType);
        }
        foreach (EventInfo e in type.GetEvents(all))
        {
            Add(e.Name, e.EventHandlerType);
        }
        foreach (MethodBase method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
        {
            if (method is MethodInfo info)
            {
                Add(method.Name, info.ReturnType);
            }
            foreach (ParameterInfo parameter in method.GetParameters())
            {
                Add(method.Name, parameter.ParameterType);
            }
            if (method.GetMethodBody() is not { } body)
            {
                continue;
            }
            foreach (LocalVariableInfo local in body.LocalVariables)
            {
                Add(method.Name, local.LocalType);
            }
            foreach (MemberInfo member in Referenced(method, body.GetILAsByteArray() ?? []))
            {
                switch (member)
                {
                    case Type used:
                        Add(method.Name, used);
                        break;
                    case FieldInfo field:
                        Add(method.Name, field.DeclaringType);
                        Add(method.Name, field.FieldType);
                        break;
                    case MethodBase called:
                        Add(method.Name, called.DeclaringType);
                        if (called is MethodInfo calledInfo)
                        {
                            Add(method.Name, calledInfo.ReturnType);
                        }
                        break;
                }
            }
        }

        return uses;
    }

    private static void AddAttributes(string where, IEnumerable<CustomAttributeData> attributes, Action<string, Type?> add)
    {
        foreach (CustomAttributeData attribute in attributes)
        {
            add(where, attribute.AttributeType);
            foreach (CustomAttributeTypedArgument argument in attribute.ConstructorArguments.Concat(attribute.NamedArguments.Select(n => n.TypedValue)))
            {
                add(where, argument.Value as Type);
            }
        }
    }

    // A type with its element and generic argument types.
    private static IEnumerable<Type> Parts(Type type)
    {
        if (type.HasElementType)
        {
            return Parts(type.GetElementType()!);
        }
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            return Parts(type.GetGenericTypeDefinition()).Concat(type.GetGenericArguments().SelectMany(Parts));
        }
        return type.IsGenericParameter ? [] : [type];
    }

    // The types, fields and methods the body's instructions name.
    private static IEnumerable<MemberInfo> Referenced(MethodBase method, byte[] il)
    {
        Type[]? typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var found = new List<MemberInfo>();
        int i = 0;
        while (i < il.Length)
        {
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            OpCode code = OpCodesByValue[value];
            switch (code.OperandType)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    found.Add(method.Module.ResolveMember(BitConverter.ToInt32(il, i), typeArguments, methodArguments)!);
                    i += 4;
                    break;
                case OperandType.InlineSwitch:
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    i += 2;
                    break;
                default:
                    i += 4;
                    break;
            }
        }
        return found;
    }
}
