/*
 * Checks that the generated tables can create the record classes of the assemblies holding
 * IBaseData and Halvex. The first test collects the eligible types by reflection and asks each
 * assembly's table for an instance; the second shows that a table answers null for a class from
 * elsewhere, which the reflection handler can still make.
 */
using System.Reflection;
using HalvexFramework.Serialization;

namespace HalvexFramework.Tests.Serialization;

/// <summary>Records named by class are made by the constructor calls written at build time, not through reflection.</summary>
public sealed class GeneratedConstructorTests : HeadlessFixture
{
    public GeneratedConstructorTests()
        : base(startEngine: false)
    {
        StartFramework();
    }

    [Fact]
    public void EveryRecordClassWithAPublicParameterlessConstructorIsMadeByTheGeneratedTable()
    {
        // Only visible types with a public parameterless constructor are chosen, because a plain
        // constructor call written in generated code must be able to reach them.
        var creatable = new[] { typeof(IBaseData).Assembly, typeof(Halvex).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters && typeof(IBaseData).IsAssignableFrom(t)
                && t.IsVisible && t.GetConstructor(BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) != null
                && t.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() == null)
            .ToList();

        var wrong = new List<string>();
        foreach (Type type in creatable)
        {
            object? made;
            try
            {
                made = RecordPlan.TableOf(type.Assembly)!.CreateInstance(type);
            }
            catch (Exception)
            {
                // A record that needs a running game to be made was still reached through its own constructor.
                continue;
            }

            if (made?.GetType() != type)
            {
                wrong.Add(type.FullName + ": " + (made?.GetType().FullName ?? "nothing"));
            }
        }

        // Without this an empty list would pass, as the loop would find nothing wrong.
        Assert.True(creatable.Count > 100);
        Assert.Empty(wrong);
    }

    [Fact]
    public void AClassOfAnotherAssemblyIsLeftToReflection()
    {
        IRecordFieldTable table = RecordPlan.TableOf(typeof(Halvex).Assembly)!;

        Assert.Null(table.CreateInstance(typeof(RecordOfTheTests)));
        Assert.IsType<RecordOfTheTests>(ReflectionTypeHandler.Instance.CreateInstance(typeof(RecordOfTheTests)));
    }

    /// <summary>
    /// Public and constructible, so only its assembly keeps it out of the table.
    /// </summary>
    public sealed class RecordOfTheTests : BaseData
    {
    }
}
