using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Logs every ability notification and, once recording the console, its learning and forgetting lines.</summary>
internal sealed class RecordingAbilityOutput(List<string> log)
{
    public bool DisplayLearning
    {
        set => Halvex.ConsoleSettings!.displayLearning = value;
    }

    public bool DisplayForgetting
    {
        set => Halvex.ConsoleSettings!.displayForgetting = value;
    }

    /// <summary>Records the console's lines into the log, once the framework runs; the texts name their kind.</summary>
    public RecordingAbilityOutput RecordConsole()
    {
        new ConsoleRecorder(log).Install();
        ConsoleSettings settings = Halvex.ConsoleSettings!;
        settings.learnAbility = new ConsoleTextLearning("console learned %n");
        settings.forgetAbility = new ConsoleTextLearning("console forgot %n");
        settings.learnAbilityTree = new ConsoleTextLearning("console tree learned %n");
        settings.forgetAbilityTree = new ConsoleTextLearning("console tree forgot %n");
        return this;
    }
}
