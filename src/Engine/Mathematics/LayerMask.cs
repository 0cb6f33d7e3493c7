/*
 * Wraps an int in which bit n stands for layer n, and translates between layer names, indices and
 * masks through one static table of 32 names. Renaming or resetting changes that shared table in
 * place, so later lookups see the new names while existing masks keep their bits.
 */
using Engine.Collections;

namespace Engine.Mathematics;

/// <summary>A 32-bit set of layers; -1 is all layers.</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    /// <summary>
    /// An empty entry marks an unnamed layer; SetLayerName turns null into empty to keep entries
    /// non-null.
    /// </summary>
    private static readonly string[] LayerNames = CreateDefaultNames();

    public int value;

    public LayerMask(int value)
    {
        this.value = value;
    }

    public static LayerMask all => new(-1);

    public static LayerMask none => new(0);

    public static implicit operator int(LayerMask mask) => mask.value;

    /// <summary>
    /// The int is taken as mask bits, not as a layer index: 3 means layers 0 and 1.
    /// </summary>
    public static implicit operator LayerMask(int intVal) => new(intVal);

    /// <summary>Layer index of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string layerName)
    {
        for (int i = 0; i < LayerNames.Length; i++)
        {
            // Matching is case-sensitive, and when two layers share a name the lower index wins.
            if (LayerNames[i].Length > 0 && string.Equals(LayerNames[i], layerName, StringComparison.Ordinal)) return i;
        }

        return -1;
    }

    public static string LayerToName(int layer) => layer >= 0 && layer < 32 ? LayerNames[layer] : string.Empty;

    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            // Unknown names add nothing; names on layers 0 and 5 give 1 | 32 = 33.
            if (layer >= 0) mask |= 1 << layer;
        }

        return mask;
    }

    /// <summary>Names a layer; games set their own layer names at start-up.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer < 0 || layer >= 32) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layer must be 0..31.");
        LayerNames[layer] = name ?? string.Empty;
    }

    internal static void ResetNames()
    {
        string[] defaults = CreateDefaultNames();
        Array.Copy(defaults, LayerNames, defaults.Length);
    }

    private static string[] CreateDefaultNames()
    {
        string[] names = new string[32];
        ArrayFill.All(names, string.Empty);
        names[0] = "Default";
        return names;
    }

    /// <summary>
    /// The range check matters because C# uses just the low five bits of the shift count: 1
    /// &lt;&lt; 32 is 1 and would test layer 0. Layer 31 is the sign bit, hence != 0 rather than
    /// &gt; 0.
    /// </summary>
    public readonly bool Contains(int layer) => layer >= 0 && layer < 32 && (value & (1 << layer)) != 0;

    public static bool operator ==(LayerMask a, LayerMask b) => a.value == b.value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.value != b.value;

    public readonly bool Equals(LayerMask other) => value == other.value;

    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override readonly int GetHashCode() => value;
}
