namespace HalvexFramework;

/// <summary>Something that tells its listeners when its content has changed.</summary>
public interface INotifyChanged
{
    event Notify? Changed;
}
