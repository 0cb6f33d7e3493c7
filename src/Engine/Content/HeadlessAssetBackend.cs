using Engine.Objects;

namespace Engine.Content;

/// <summary>No device: assets keep the metadata the loader read and no native handle.</summary>
public sealed class HeadlessAssetBackend : IAssetBackend
{
    public static HeadlessAssetBackend Instance { get; } = new();

    public void CreateTexture(Texture2D texture)
    {
    }

    public void UpdateTexture(Texture2D texture)
    {
    }

    public void CreateFont(Font font)
    {
    }

    public void CreateAudioClip(AudioClip clip)
    {
    }

    public void Release(EngineObject asset)
    {
    }
}
