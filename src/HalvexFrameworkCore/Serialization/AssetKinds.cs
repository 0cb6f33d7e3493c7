using Engine.Content;
using Engine.Objects;

namespace HalvexFramework.Serialization;

/// <summary>The asset tables of the data tree: written by the value's kind, read by the field's declared kind.</summary>
internal static class AssetKinds
{
    public static void Write(DataObject data, string name, EngineObject value)
    {
        switch (value)
        {
            case Texture texture: data.Set(name, texture); break;
            case AudioClip clip: data.Set(name, clip); break;
            case GameObject gameObject: data.Set(name, gameObject); break;
            case GUISkin skin: data.Set(name, skin); break;
            case Material material: data.Set(name, material); break;
            case Font font: data.Set(name, font); break;
            case HalvexEventAsset eventAsset: data.Set(name, eventAsset); break;
            default: data.Set(name, value); break;
        }
    }

    /// <summary>The stored asset of the declared kind when there is one that fits the field, else <paramref name="current"/>.</summary>
    public static EngineObject? Read(DataObject data, string name, Type declared, EngineObject? current)
    {
        EngineObject? value = current;
        if (typeof(Texture).IsAssignableFrom(declared)) value = Get<Texture>(data, name, current);
        else if (typeof(AudioClip).IsAssignableFrom(declared)) value = Get<AudioClip>(data, name, current);
        else if (typeof(GameObject).IsAssignableFrom(declared)) value = Get<GameObject>(data, name, current);
        else if (typeof(GUISkin).IsAssignableFrom(declared)) value = Get<GUISkin>(data, name, current);
        else if (typeof(Material).IsAssignableFrom(declared)) value = Get<Material>(data, name, current);
        else if (typeof(Font).IsAssignableFrom(declared)) value = Get<Font>(data, name, current);
        else if (typeof(HalvexEventAsset).IsAssignableFrom(declared)) value = Get<HalvexEventAsset>(data, name, current);
        else value = Get<EngineObject>(data, name, current);

        // A stored asset of a wider kind than the field (a texture for a 2D texture field) is left out.
        return value is null || declared.IsInstanceOfType(value) ? value : current;
    }

    private static EngineObject? Get<T>(DataObject data, string name, EngineObject? current)
        where T : EngineObject
    {
        var value = current as T;
        if (!data.Contains<T>(name))
        {
            return current;
        }

        data.Get(name, ref value);
        return value;
    }
}
