namespace Engine.Objects;

/// <summary>Run-time state that a copy made by Instantiate must start without (voices, ownership flags).</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class NotCopiedAttribute : Attribute
{
}
