using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace HalvexFramework.Serialization;

/// <summary>
/// Compiled, typed field accessors, so reading and writing a field neither boxes nor reflects. Kept out of their
/// callers' code: a caller with them inlined would load the expression compiler on its first call, used or not.
/// </summary>
internal static class FieldAccess
{
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static Func<object, T> Getter<T>(FieldInfo field)
    {
        ParameterExpression instance = Expression.Parameter(typeof(object), "instance");
        Expression body = Expression.Field(Expression.Convert(instance, field.DeclaringType!), field);
        if (field.FieldType != typeof(T))
        {
            body = Expression.Convert(body, typeof(T));
        }

        return Expression.Lambda<Func<object, T>>(body, instance).Compile();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static Action<object, T> Setter<T>(FieldInfo field)
    {
        // Read-only fields and fields of value-type records cannot be assigned through an expression.
        if (field.IsInitOnly || field.DeclaringType!.IsValueType)
        {
            return (instance, value) => field.SetValue(instance, value);
        }

        ParameterExpression instance = Expression.Parameter(typeof(object), "instance");
        ParameterExpression value = Expression.Parameter(typeof(T), "value");
        Expression assigned = field.FieldType == typeof(T) ? value : Expression.Convert(value, field.FieldType);
        Expression body = Expression.Assign(
            Expression.Field(Expression.Convert(instance, field.DeclaringType), field), assigned);
        return Expression.Lambda<Action<object, T>>(body, instance, value).Compile();
    }
}
