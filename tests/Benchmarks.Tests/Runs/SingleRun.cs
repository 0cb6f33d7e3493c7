/*
 * Finds benchmark methods by reflection and carries one of them through a single run. The names it
 * lists can be handed back to it as strings, which it splits into type and method again.
 * Parameters are set on the new instance before the set-up methods are called, since those may
 * read them. Exceptions are collected rather than thrown at once, so that the global clean-up
 * still goes ahead and the log sink is looked at before one combined failure is thrown. The class
 * keeps no state of its own between runs.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Diagnostics;

namespace Benchmarks.Tests.Runs;

/// <summary>
/// Runs a benchmark method once outside BenchmarkDotNet, the way one of its runs would go: a fresh instance,
/// each parameter at its <see cref="SmokeValueAttribute"/> value or else its smallest value, the global
/// setup, the iteration setup, the method, the iteration clean-up and the global clean-up (also after a
/// failure). Any failure comes out as a <see cref="BenchmarkFailedException"/> naming the benchmark.
/// </summary>
public static class SingleRun
{
    /// <summary>
    /// Covers private and static members too, so set-up methods, parameters and value sources need
    /// not be public.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Every benchmark method of the assembly's public benchmark classes, as "Class.Method".</summary>
    public static IEnumerable<string> Names(Assembly assembly) =>
        from type in assembly.GetExportedTypes()
        where type.IsClass && !type.IsAbstract && !type.ContainsGenericParameters
        from method in BenchmarkMethods(type)
        orderby type.FullName, method.Name
        select type.FullName + "." + method.Name;

    /// <summary>Runs the benchmark "Class.Method" (full class name) of the assembly once.</summary>
    public static void Run(Assembly assembly, string name)
    {
        // Splits at the last dot, as namespaces hold dots too:
        // "Benchmarks.Tests.Runs.ProbeBenchmark.Add" gives the type
        // "Benchmarks.Tests.Runs.ProbeBenchmark" and the method "Add".
        int dot = name.LastIndexOf('.');
        Type type = assembly.GetType(name[..dot], throwOnError: true)!;
        Run(type, name[(dot + 1)..]);
    }

    public static void Run(Type type, string methodName)
    {
        // Single needs exactly one benchmark method of this name. This look-up, the constructor
        // and the parameters come before the try, so what they throw reaches the caller unwrapped.
        MethodInfo method = BenchmarkMethods(type).Single(m => m.Name == methodName);
        object instance = Activator.CreateInstance(type)!;
        string parameters = SetParameters(type, instance);
        string what = type.Name + "." + method.Name + (parameters.Length > 0 ? " (" + parameters + ")" : "");
        var failures = new List<Exception>();
        try
        {
            // A failure in either set-up skips the method and the iteration clean-up, but the
            // global clean-up in the outer finally still runs.
            Invoke<GlobalSetupAttribute>(type, instance, method);
            Invoke<IterationSetupAttribute>(type, instance, method);
            try
            {
                // Waits here for an async benchmark, so that its work is over, and its exception
                // seen, before the iteration clean-up starts.
                Await(method.Invoke(instance, Arguments(type, instance, method)));
            }
            finally
            {
                Invoke<IterationCleanupAttribute>(type, instance, method);
            }
        }
        catch (Exception e)
        {
            failures.Add(Unwrap(e));
        }
        finally
        {
            try
            {
                Invoke<GlobalCleanupAttribute>(type, instance, method);
            }
            catch (Exception e)
            {
                // Kept beside an earlier failure instead of replacing it, so both end up in the
                // report.
                failures.Add(Unwrap(e));
            }
        }

        // Benchmarks that keep the log quiet with a capturing sink would hide their errors from the fixture.
        if (Log.Sink is CapturingLogSink quiet && quiet.Errors.Any())
        {
            // The sink is read after the global clean-up, so errors logged there count as well,
            // and they are added even if an exception was already caught.
            failures.Add(new InvalidOperationException("logged errors: " + string.Join("; ", quiet.Errors)));
        }

        if (failures.Count > 0)
        {
            // A lone failure stays the inner exception itself, which lets a caller check its type;
            // two or more are joined in an AggregateException.
            Exception inner = failures.Count == 1 ? failures[0] : new AggregateException(failures);
            throw new BenchmarkFailedException($"Benchmark {what} failed: {inner.Message}", inner);
        }
    }

    private static IEnumerable<MethodInfo> BenchmarkMethods(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => m.IsDefined(typeof(BenchmarkAttribute), true));

    // As in BenchmarkDotNet, a benchmark gets one method of each kind: the one that names it, else the one that names none.
    private static void Invoke<TAttribute>(Type type, object instance, MethodInfo benchmark)
        where TAttribute : TargetedAttribute
    {
        var candidates = type.GetMethods(Members)
            .Select(m => (Method: m, Attribute: m.GetCustomAttribute<TAttribute>(true)))
            .Where(c => c.Attribute != null)
            .ToList();
        // Takes the method that names the benchmark first: for Broken that is BrokenSetup, for Sum
        // no target matches and Setup, which names none, is used. When nothing is found the
        // default tuple has a null Method, which leads on to the second search and then to no
        // call.
        MethodInfo? method = candidates.FirstOrDefault(c => c.Attribute!.Targets.Contains(benchmark.Name)).Method
            ?? candidates.FirstOrDefault(c => c.Attribute!.Targets.Length == 0).Method;
        if (method != null)
        {
            Await(method.Invoke(method.IsStatic ? null : instance, null));
        }
    }

    private static string SetParameters(Type type, object instance)
    {
        var set = new List<string>();
        foreach (MemberInfo member in type.GetMembers(Members).Where(m => m is PropertyInfo or FieldInfo))
        {
            // Null marks a member that is no parameter, so a smoke value counts only on a member
            // that also has one of the parameter attributes.
            object?[]? values = ParameterValues(type, instance, member);
            if (values == null)
            {
                continue;
            }

            // The smoke value wins over the listed ones and is converted to the member's type, as
            // SetValue needs: Records becomes 3, not 1,000,000. Without one, Size takes 5 out of
            // 500, 5 and 50, and Key takes "b", the first and not the lowest, because strings are
            // not numbers.
            object? value = member.GetCustomAttribute<SmokeValueAttribute>() is { } smoke
                ? Convert.ChangeType(smoke.Value, MemberType(member), CultureInfo.InvariantCulture)
                : Smallest(values);
            switch (member)
            {
                case PropertyInfo property:
                    property.SetValue(property.GetMethod!.IsStatic ? null : instance, value);
                    break;
                case FieldInfo field:
                    field.SetValue(field.IsStatic ? null : instance, value);
                    break;
            }

            // Collects the text for the failure message, such as "Size=5, Records=3, Key=b", in
            // the invariant culture so that it reads alike on each machine.
            set.Add(member.Name + "=" + Convert.ToString(value, CultureInfo.InvariantCulture));
        }

        return string.Join(", ", set);
    }

    /// <summary>
    /// Returns the listed values of a parameter, or null if the member carries none of the three
    /// attributes.
    /// </summary>
    private static object?[]? ParameterValues(Type type, object instance, MemberInfo member)
    {
        if (member.GetCustomAttribute<ParamsAttribute>(true) is { } fixedValues)
        {
            return fixedValues.Values;
        }

        if (member.GetCustomAttribute<ParamsSourceAttribute>(true) is { } source)
        {
            return Source(type, instance, source.Name);
        }

        if (member.IsDefined(typeof(ParamsAllValuesAttribute), true))
        {
            Type valueType = MemberType(member);
            // False comes first for a switch, so a run without a smoke value has it off.
            return valueType == typeof(bool) ? [false, true] : Enum.GetValues(valueType).Cast<object?>().ToArray();
        }

        return null;
    }

    private static object?[] Arguments(Type type, object instance, MethodInfo method)
    {
        if (method.GetCustomAttribute<ArgumentsAttribute>(true) is { } arguments)
        {
            return arguments.Values;
        }

        if (method.GetCustomAttribute<ArgumentsSourceAttribute>(true) is { } source)
        {
            // A run uses the first row of the source. A row that is an object array supplies
            // several arguments; any other value is wrapped as the one argument.
            object? first = Source(type, instance, source.Name).First();
            return first is object?[] many ? many : [first];
        }

        return [];
    }

    private static object?[] Source(Type type, object instance, string name)
    {
        // The name must fit exactly one member of the type; a missing or overloaded one makes
        // Single throw.
        MemberInfo member = type.GetMember(name, Members).Single();
        object? values = member switch
        {
            PropertyInfo property => property.GetValue(property.GetMethod!.IsStatic ? null : instance),
            FieldInfo field => field.GetValue(field.IsStatic ? null : instance),
            MethodInfo method => method.Invoke(method.IsStatic ? null : instance, null),
            _ => null,
        };
        return ((IEnumerable)values!).Cast<object?>().ToArray();
    }

    // Sizes: the smallest; anything else (switches, keys): the first, as BenchmarkDotNet lists it.
    private static object? Smallest(object?[] values) =>
        values.All(v => v is int or long or float or double or decimal) ? values.MinBy(Convert.ToDouble) : values[0];

    private static Type MemberType(MemberInfo member) => member is PropertyInfo property ? property.PropertyType : ((FieldInfo)member).FieldType;

    /// <summary>
    /// Blocks until a returned task is done; other results, such as the int of Sum, are ignored.
    /// GetResult rethrows the task's own exception instead of an AggregateException, so the failure
    /// message stays that of the benchmark.
    /// </summary>
    private static void Await(object? result)
    {
        switch (result)
        {
            case Task task:
                task.GetAwaiter().GetResult();
                break;
            case ValueTask valueTask:
                valueTask.GetAwaiter().GetResult();
                break;
        }
    }

    /// <summary>
    /// Reflection wraps what an invoked method throws in a TargetInvocationException; taking the
    /// inner one brings "the scenario broke" into the message.
    /// </summary>
    private static Exception Unwrap(Exception e) => e is TargetInvocationException { InnerException: { } inner } ? inner : e;
}
