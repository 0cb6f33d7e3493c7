/*
 * Compares each record class's generated field plan with the one built by reflection.
 * SystemRecordClasses finds the classes, and RecordClasses hands them to the theory by name. For
 * each, the theory compares the plans' descriptions, then writes one instance through both and
 * reads the result back through the generated plan. The constructor starts the framework first,
 * with the engine off.
 */
using System.Reflection;
using HalvexFramework.Serialization;

namespace HalvexFramework.Tests.Serialization;

/// <summary>The field plans written at build time must store exactly what the reflection path stores.</summary>
public sealed class GeneratedFieldPlanTests : HeadlessFixture
{
    public GeneratedFieldPlanTests()
        : base(startEngine: false)
    {
        StartFramework();
    }

    /// <summary>Every concrete record class of the system's assemblies.</summary>
    public static TheoryData<string> RecordClasses()
    {
        var names = new TheoryData<string>();
        foreach (Type type in SystemRecordClasses())
        {
            // The name carries the assembly, so that Type.GetType in the theory can find a class
            // outside the test assembly.
            names.Add(type.AssemblyQualifiedName!);
        }

        return names;
    }

    [Fact]
    public void EveryRecordClassOfTheSystemHasAGeneratedPlan()
    {
        var missing = SystemRecordClasses().Where(t => RecordPlan.Generated(t) == null).ToList();

        // Guards against a filter that matches nothing, which would leave missing empty as well.
        Assert.True(SystemRecordClasses().Count() > 100);
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(RecordClasses))]
    public void TheGeneratedPlanMatchesTheReflectedOneAndWritesTheSameTree(string className)
    {
        Type type = Type.GetType(className, throwOnError: true)!;
        FieldPlan[] generated = RecordPlan.Generated(type)!;
        IReadOnlyList<FieldPlan> reflected = RecordPlan.Reflected(type).Fields;

        // Order counts too: the lists must agree item by item in name, plan class, field type and
        // variable mark.
        Assert.Equal(Describe(reflected), Describe(generated));

        if (Create(type) is { } instance)
        {
            DataObject byGenerated = Write(generated, instance);
            Assert.Equal(Text(Write(reflected, instance)), Text(byGenerated));

            // Read back into a fresh record through the generated plan, it writes the same again.
            object copy = Create(type)!;
            foreach (FieldPlan field in generated)
            {
                field.Read(byGenerated, copy);
            }

            // Comparing the written trees avoids needing equality on the records themselves.
            Assert.Equal(Text(byGenerated), Text(Write(generated, copy)));
        }
    }

    /// <summary>
    /// Classes without a public parameterless constructor count too, since the plans can be
    /// compared without an instance. Ordinal sorting gives the theory the same order under any
    /// culture.
    /// </summary>
    private static IEnumerable<Type> SystemRecordClasses() =>
        new[] { typeof(IBaseData).Assembly, typeof(Halvex).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters && typeof(IBaseData).IsAssignableFrom(t)
                && t.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() == null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);

    private static List<string> Describe(IEnumerable<FieldPlan> plans) =>
        plans.Select(p => $"{p.Name}: {p.GetType().Name} of {p.FieldType}, variable {p.IsVariableField}").ToList();

    private static object? Create(Type type)
    {
        try
        {
            return ReflectionTypeHandler.Instance.CreateInstance(type);
        }
        catch (Exception)
        {
            // A record that needs a running game to be made is compared by its plan alone.
            return null;
        }
    }

    private static DataObject Write(IEnumerable<FieldPlan> plans, object instance)
    {
        var data = new DataObject();
        foreach (FieldPlan field in plans)
        {
            field.Write(instance, data);
        }

        return data;
    }

    private static string Text(DataObject data) => data.GetXMLString("record", 0);
}
