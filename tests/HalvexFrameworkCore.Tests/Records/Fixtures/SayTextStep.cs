// Data names steps by full name in this namespace, so the fixture lives in it.
namespace HalvexFramework.Events.Steps;

public class SayTextStep : CoreEventStep
{
    public string text = string.Empty;
}
