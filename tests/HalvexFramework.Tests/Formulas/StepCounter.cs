namespace HalvexFramework.Tests.Formulas;

// Shared by the counting steps of one test project.
public sealed class StepCounter
{
    public int Calls { get; set; }
}
