/*
 * Holds render settings in three separate tables, for colours, floats and textures, keyed by
 * property name. The main colour and main texture are ordinary entries in those tables, so setting
 * them directly or by name has the same effect. Getters fall back to a default for a missing name,
 * and setters add or overwrite.
 */
using Engine.Mathematics;
using Engine.Objects;

namespace Engine.Content;

/// <summary>Surface settings for renderers: a shader name, the main colour and texture, and named properties.</summary>
public sealed class Material : EngineObject
{
    public const string DefaultShader = "Standard";

    /// <summary>
    /// Ordinal comparison makes names case-sensitive: "_Color" and "_color" are different
    /// properties.
    /// </summary>
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);

    /// <summary>
    /// White is stored explicitly because an unset "_Color" would read as black.
    /// </summary>
    public Material(string shader = DefaultShader)
    {
        this.shader = shader;
        color = Color.white;
    }

    /// <summary>
    /// The tables are copied, so later sets on one material do not show in the other, but both
    /// refer to the same texture objects. The main colour comes along as a "_Color" entry.
    /// </summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        name = source.name;
        shader = source.shader;
        colors = new Dictionary<string, Color>(source.colors, StringComparer.Ordinal);
        floats = new Dictionary<string, float>(source.floats, StringComparer.Ordinal);
        textures = new Dictionary<string, Texture?>(source.textures, StringComparer.Ordinal);
    }

    public string shader { get; set; }

    /// <summary>The "_Color" property.</summary>
    public Color color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    /// <summary>The "_MainTex" property.</summary>
    public Texture? mainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    /// <summary>
    /// Tests for the key, not the value, so a texture set to null still counts as present.
    /// </summary>
    public bool HasProperty(string property) =>
        colors.ContainsKey(property) || floats.ContainsKey(property) || textures.ContainsKey(property);

    /// <summary>The colour property, black when it is not set.</summary>
    public Color GetColor(string property) => colors.TryGetValue(property, out Color c) ? c : Color.black;

    public void SetColor(string property, Color value) => colors[property] = value;

    /// <summary>The float property, 0 when it is not set.</summary>
    public float GetFloat(string property) => floats.TryGetValue(property, out float f) ? f : 0f;

    public void SetFloat(string property, float value) => floats[property] = value;

    /// <summary>
    /// Null means either that the name is missing or that null was stored; HasProperty tells them
    /// apart.
    /// </summary>
    public Texture? GetTexture(string property) => textures.TryGetValue(property, out Texture? t) ? t : null;

    public void SetTexture(string property, Texture? value) => textures[property] = value;
}
