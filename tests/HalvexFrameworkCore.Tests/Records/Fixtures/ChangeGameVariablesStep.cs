// Data names steps by full name in this namespace, so the fixture lives in it.
namespace HalvexFramework.AI.Steps;

public class ChangeGameVariablesStep : CoreAIStep
{
    public string variable = string.Empty;
}
