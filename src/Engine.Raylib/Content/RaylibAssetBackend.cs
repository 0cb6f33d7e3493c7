using Engine.Mathematics;
using Engine.Objects;
using Engine.Raylib.Audio;
using Engine.Raylib.Fonts;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineAudioClip = Engine.Content.AudioClip;
using EngineFilterMode = Engine.Content.FilterMode;
using EngineFont = Engine.Content.Font;
using EngineTexture = Engine.Content.Texture;
using EngineTexture2D = Engine.Content.Texture2D;

namespace Engine.Raylib.Content;

/// <summary>Makes GPU textures, rasterised fonts and sounds for the engine's assets. Needs the window open.</summary>
public sealed unsafe class RaylibAssetBackend(FontCache fonts, RaylibAudioDevice audio) : Engine.Content.IAssetBackend
{
    /// <summary>The font size a font is checked at when it loads; labels rasterise the sizes they use.</summary>
    private const int ProbeSize = 16;

    public void CreateTexture(EngineTexture2D texture)
    {
        string path = texture.sourcePath ?? throw new ArgumentException($"Texture \"{texture.name}\" has no image file.");
        Texture2D gpu = LoadTexture(path);
        if (!IsTextureValid(gpu))
            throw new InvalidDataException($"Not an image the window library can read: {path}");
        Filter(gpu, texture.filterMode);
        Release(texture);
        texture.NativeHandle = new TextureHandle(gpu);
    }

    public void UpdateTexture(EngineTexture2D texture)
    {
        Color32[] pixels = texture.GetPixels32();
        int width = texture.width;
        int height = texture.height;
        // The engine keeps rows bottom-up; the library's images run top-down.
        var flipped = new Engine.Mathematics.Color32[pixels.Length];
        for (int y = 0; y < height; y++)
            Array.Copy(pixels, y * width, flipped, (height - 1 - y) * width, width);
        fixed (Engine.Mathematics.Color32* data = flipped)
        {
            if (texture.NativeHandle is TextureHandle handle && handle.Texture.Width == width && handle.Texture.Height == height)
            {
                Raylib_cs.Raylib.UpdateTexture(handle.Texture, data);
                Filter(handle.Texture, texture.filterMode);
                handle.OneColour = OneColour(pixels);
                return;
            }
            Release(texture);
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Texture2D gpu = LoadTextureFromImage(image);
            Filter(gpu, texture.filterMode);
            texture.NativeHandle = new TextureHandle(gpu) { OneColour = OneColour(pixels) };
        }
    }

    public void CreateFont(EngineFont font)
    {
        // Rasterising once here turns a bad file into an error at load time, not at the first label.
        fonts.Get(font.sourcePath, ProbeSize);
    }

    public void CreateAudioClip(EngineAudioClip clip)
    {
        if (audio.Load(clip.sourcePath) is not { } sound)
            return;
        if (clip.frequency == 0 && sound.Stream.SampleRate > 0)
            clip.SetFormat((int)sound.Stream.Channels, (int)sound.Stream.SampleRate, (int)sound.FrameCount);
        clip.NativeHandle = new SoundHandle(sound);
    }

    /// <summary>A render target the size of the texture; its colour part is what the GUI draws.</summary>
    public void CreateRenderTexture(Engine.Content.RenderTexture texture)
    {
        RenderTexture2D target = LoadRenderTexture(texture.width, texture.height);
        Filter(target.Texture, texture.filterMode);
        texture.NativeHandle = new RenderTargetHandle(target);
    }

    /// <summary>The render target of a created render texture.</summary>
    public bool TryGetRenderTarget(Engine.Content.RenderTexture texture, out RenderTexture2D target)
    {
        if (texture.NativeHandle is RenderTargetHandle handle)
        {
            target = handle.Target;
            return true;
        }
        target = default;
        return false;
    }

    public void Release(EngineObject asset)
    {
        switch (asset)
        {
            case EngineTexture { NativeHandle: RenderTargetHandle handle } texture:
                UnloadRenderTexture(handle.Target);
                texture.NativeHandle = null;
                break;
            case EngineTexture { NativeHandle: TextureHandle handle } texture:
                UnloadTexture(handle.Texture);
                texture.NativeHandle = null;
                break;
            case EngineAudioClip clip:
                // The device keeps the decoded sound for voices that may still play it.
                clip.NativeHandle = null;
                break;
        }
    }

    /// <summary>The GPU texture for drawing; code-made textures nobody applied yet are uploaded on first use.</summary>
    public bool TryGetTexture(EngineTexture? texture, out Texture2D gpu) => TryGetTexture(texture, out gpu, out _);

    /// <summary>The GPU texture for drawing, and whether all its pixels are of one colour (so any part of it looks alike).</summary>
    public bool TryGetTexture(EngineTexture? texture, out Texture2D gpu, out bool oneColour)
    {
        if (texture is EngineTexture2D { NativeHandle: null, isReadable: true } madeInCode)
            UpdateTexture(madeInCode);
        if (texture?.NativeHandle is TextureHandle handle)
        {
            gpu = handle.Texture;
            oneColour = handle.OneColour;
            return true;
        }
        oneColour = false;
        if (texture?.NativeHandle is RenderTargetHandle rendered)
        {
            gpu = rendered.Target.Texture;
            return true;
        }
        gpu = default;
        return false;
    }

    private static bool OneColour(Color32[] pixels)
    {
        for (int i = 1; i < pixels.Length; i++)
        {
            if (!pixels[i].Equals(pixels[0]))
                return false;
        }
        return true;
    }

    private static void Filter(Texture2D gpu, EngineFilterMode mode)
    {
        SetTextureFilter(gpu, mode == EngineFilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        // Textures carry no wrap setting; clamping keeps the far edge from bleeding into sprite and GUI borders.
        SetTextureWrap(gpu, TextureWrap.Clamp);
    }
}
