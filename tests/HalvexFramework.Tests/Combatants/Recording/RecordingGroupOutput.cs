/*
 * Gathers console output in Lines and switches console displays on the framework's global
 * settings. Those settings must exist before a setter or RecordConsole is used, so the framework
 * has to be initialised first.
 */
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Records what groups show, one line per notification or console line.</summary>
internal sealed class RecordingGroupOutput
{
    public List<string> Lines { get; } = [];

    /// <summary>
    /// Write-only and kept nowhere here: the value goes straight to the global settings, shared
    /// with whatever else reads them.
    /// </summary>
    public bool DisplayPlayerGroup
    {
        set => Halvex.ConsoleSettings!.displayPlayerGroup = value;
    }

    public bool DisplayLearning
    {
        set => Halvex.ConsoleSettings!.displayLearning = value;
    }

    public bool DisplayForgetting
    {
        set => Halvex.ConsoleSettings!.displayForgetting = value;
    }

    /// <summary>Records the console's lines too, once the framework runs; the group texts name their kind.</summary>
    public RecordingGroupOutput RecordConsole()
    {
        new ConsoleRecorder(Lines).Install();
        ConsoleSettings settings = Halvex.ConsoleSettings!;
        settings.joinGroup = new ConsoleTextCombatant("console join %n");
        settings.leaveGroup = new ConsoleTextCombatant("console leave %n");
        settings.learnGroupAbility = new ConsoleTextGroupLearning("console learned %n by %un");
        settings.forgetGroupAbility = new ConsoleTextGroupLearning("console forgot %n by %un");
        // Turns on separate name settings for learning, and below for forgetting, with a bare
        // comma, so two names should read "Aria,Bren".
        settings.ownLearningGroupNames = true;
        settings.learningGroupNames.separation = ",";
        settings.ownForgettingGroupNames = true;
        settings.forgettingGroupNames.separation = ",";
        // Returns itself so creation and recording can be chained in one expression.
        return this;
    }
}
