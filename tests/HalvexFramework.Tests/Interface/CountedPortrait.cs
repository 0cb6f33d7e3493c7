using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

/// <summary>A portrait that counts its uses and notes the lowest count it fell to after its first use.</summary>
internal sealed class CountedPortrait : IPortrait
{
    public int Uses { get; private set; }

    public int Lowest { get; private set; } = int.MaxValue;

    public void Init() => Uses++;

    public void Clear()
    {
        Uses--;
        Lowest = Math.Min(Lowest, Uses);
    }
}
