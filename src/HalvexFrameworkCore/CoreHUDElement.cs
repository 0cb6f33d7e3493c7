namespace HalvexFramework;

/// <summary>The root of the HUD element kinds; the serializer marks its subclasses with their class name.</summary>
public abstract class CoreHUDElement : BaseData
{
    protected CoreHUDElement()
    {
    }
}
