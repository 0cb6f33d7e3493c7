using Engine.Objects;

namespace Engine.Content;

/// <summary>
/// Makes the device-side objects of assets: the window backend creates GPU textures and fonts and
/// loads sounds, storing them in each asset's <c>NativeHandle</c>. The loader has already read the
/// metadata (sizes, sample counts) and calls these on the main thread right after creating the asset.
/// The engine host installs the backend's as <see cref="Assets.Backend"/>.
/// </summary>
public interface IAssetBackend
{
    /// <summary>A texture was loaded from <see cref="Texture2D.sourcePath"/>.</summary>
    void CreateTexture(Texture2D texture);

    /// <summary>A code-made texture's pixels changed (<see cref="Texture2D.Apply"/>); create or refresh it.</summary>
    void UpdateTexture(Texture2D texture);

    /// <summary>A font was loaded from <see cref="Font.sourcePath"/>.</summary>
    void CreateFont(Font font);

    /// <summary>A clip was loaded from <see cref="AudioClip.sourcePath"/>; without a sound device, leave the handle null.</summary>
    void CreateAudioClip(AudioClip clip);

    /// <summary>A render texture's memory is to be allocated; headless backends keep only its size.</summary>
    void CreateRenderTexture(RenderTexture texture)
    {
    }

    /// <summary>The asset is unloaded: free its device object.</summary>
    void Release(EngineObject asset);
}
