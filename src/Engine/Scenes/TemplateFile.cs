using Engine.Objects;

namespace Engine.Scenes;

/// <summary>Template files (".prefab.json"): one object in the scene file's object format.</summary>
public static class TemplateFile
{
    public const string Extension = ".prefab.json";

    /// <summary>
    /// Builds the template: a game object outside every scene that never wakes and serves as the
    /// original for Instantiate. Errors name the file (<paramref name="displayName"/>) and the fault.
    /// </summary>
    public static GameObject Read(string fullPath, string displayName)
    {
        try
        {
            SceneDescription description = SceneFileReader.ReadTemplate(fullPath, displayName);
            return SceneBuilder.Build(description)[0];
        }
        catch (SceneFileException e)
        {
            // Asset loading reports malformed files as invalid data.
            throw new InvalidDataException(e.Message, e);
        }
    }
}
