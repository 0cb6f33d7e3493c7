using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>Where status value changes print their console lines.</summary>
public interface IStatusValueOutput
{
    /// <summary>Whether the console shows status value changes.</summary>
    bool DisplayStatus { get; }

    /// <summary>
    /// Prints a console line about the status value for the owner with the value; with no text given, the
    /// console settings' text of the line's kind.
    /// </summary>
    void PrintConsole(IStatusValueOwner owner, StatusValueSetting content, StatusValueConsoleLine line, ConsoleTextStatusValue? text, int value);
}
