namespace HalvexFramework.Bestiary;

/// <summary>No bestiary: hidden values show nothing. The run's default until a subsystem installs its own.</summary>
internal sealed class NoBestiaryUnknownText : IBestiaryUnknownText
{
    internal static readonly NoBestiaryUnknownText Instance = new();

    public string UnknownText => string.Empty;
}
