namespace Engine.Raylib.Content;

/// <summary>The loaded sound behind an engine audio clip, kept in the clip's native handle.</summary>
public sealed class SoundHandle(Raylib_cs.Sound sound)
{
    public Raylib_cs.Sound Sound { get; } = sound;
}
