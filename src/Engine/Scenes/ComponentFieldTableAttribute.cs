namespace Engine.Scenes;

/// <summary>Names the class that holds the scene field setters generated at build time for this assembly.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = false)]
public sealed class ComponentFieldTableAttribute : Attribute
{
    public ComponentFieldTableAttribute(Type table) => Table = table;

    /// <summary>A class with a public empty constructor that implements <see cref="IComponentFieldTable"/>.</summary>
    public Type Table { get; }
}
