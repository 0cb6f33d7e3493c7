namespace Engine.Scenes;

/// <summary>A scene or template file that cannot be read; the message names the file and what is at fault.</summary>
public sealed class SceneFileException : IOException
{
    public SceneFileException(string message)
        : base(message)
    {
    }

    public SceneFileException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
