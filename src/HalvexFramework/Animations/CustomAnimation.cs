using HalvexFramework.Reflection;

namespace HalvexFramework.Animations;

/// <summary>Methods of a custom animation component, called by name, that play and stop one animation type.</summary>
public class CustomAnimation : BaseData
{
    public int typeID;

    public CallMethod playMethod = new();

    public CallMethod stopMethod = new();

    public void Play(object? behaviour) => playMethod.Call(behaviour);

    public void Stop(object? behaviour) => stopMethod.Call(behaviour);
}
