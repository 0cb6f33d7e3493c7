/*
 * Appends each asset it is handed to a list and does no device work, so tests can check which
 * assets were created, updated or released and in what order; Created mixes textures, fonts and
 * clips.
 */
using Engine.Content;
using Engine.Objects;

namespace Engine.Tests.Content;

/// <summary>Records what the loader asks of a device backend.</summary>
public sealed class RecordingAssetBackend : IAssetBackend
{
    public List<EngineObject> Created { get; } = new();

    public List<Texture2D> Updated { get; } = new();

    public List<EngineObject> Released { get; } = new();

    public void CreateTexture(Texture2D texture) => Created.Add(texture);

    public void UpdateTexture(Texture2D texture) => Updated.Add(texture);

    public void CreateFont(Font font) => Created.Add(font);

    public void CreateAudioClip(AudioClip clip) => Created.Add(clip);

    public void Release(EngineObject asset) => Released.Add(asset);
}
