using Engine.Mathematics;
using HalvexFramework;

namespace Benchmarks.Serialization;

/// <summary>A list entry shaped like a game item: numbers, texts, an enumeration, values, a record and records.</summary>
public class BenchItem : BaseIndexData
{
    public string name = "Item";
    public string description = string.Empty;
    public int typeID;
    public int buyPrice = 10;
    public float weight = 1;
    public bool stackable = true;
    public WrapMode mode = WrapMode.Clamp;
    public int[] variables = [];
    public Vector3 offset;
    public Color tint = Color.white;
    public BenchItemStats stats = new();
    public BenchItemEffect[] effects = [];
}
