namespace Benchmarks.Shared;

/// <summary>
/// The value the tests give this parameter when they run each benchmark once, in place of the
/// smallest of its [Params] values; for benchmarks whose only size would make that run slow.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class SmokeValueAttribute : Attribute
{
    public SmokeValueAttribute(object value) => Value = value;

    public object Value { get; }
}
