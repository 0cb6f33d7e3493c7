namespace Engine.Scenes;

/// <summary>
/// The field and property setters generated at build time for the component classes of one assembly (and the plain
/// records their fields hold), so a scene file's values reach them without reflection.
/// </summary>
public interface IComponentFieldTable
{
    /// <summary>
    /// Sets the public field or settable property <paramref name="name"/> of <paramref name="target"/> (an object of
    /// exactly a class the table serves) from the reader's value, as the reflection path would; false when the table
    /// does not know the class or the name, which then goes the reflection way.
    /// </summary>
    bool TrySet(object target, string name, SceneFieldReader reader);
}
