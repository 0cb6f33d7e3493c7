namespace HalvexFramework.TextSystem;

/// <summary>The definition of one flying text; its texts, timing, look and position come with the flying texts.</summary>
public class FlyingTextSettings : BaseData
{
}
