namespace Engine.Objects;

/// <summary>The engine's own component types that scene files may name.</summary>
internal static class EngineComponentTypes
{
    public static readonly Type[] All =
    {
        typeof(Rendering.Camera),
        typeof(Rendering.Light),
        typeof(Rendering.MeshFilter),
        typeof(Rendering.MeshRenderer),
        typeof(Rendering.SpriteRenderer),
        typeof(Audio.AudioSource),
        typeof(Audio.AudioListener),
    };
}
