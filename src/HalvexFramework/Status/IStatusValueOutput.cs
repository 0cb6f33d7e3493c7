using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>Where status value changes show: flying texts at the owner and console lines.</summary>
public interface IStatusValueOutput
{
    /// <summary>Shows a number at the owner: counting when the settings count to values, else as its text.</summary>
    void ShowFlyingNumber(IStatusValueOwner owner, FlyingTextSettings settings, int number);

    /// <summary>Shows the settings' text at the owner, "%" standing for the information.</summary>
    void ShowFlyingText(IStatusValueOwner owner, FlyingTextSettings settings, string info);

    /// <summary>Shows the battle texts' default text of a blocked change at the owner.</summary>
    void ShowDefaultBlockText(IStatusValueOwner owner);

    /// <summary>Shows the battle texts' default text of a missed use at the owner.</summary>
    void ShowDefaultMissText(IStatusValueOwner owner);

    /// <summary>Whether the console shows status value changes.</summary>
    bool DisplayStatus { get; }

    /// <summary>
    /// Prints a console line about the status value for the owner with the value; with no text given, the
    /// console settings' text of the line's kind.
    /// </summary>
    void PrintConsole(IStatusValueOwner owner, StatusValueSetting content, StatusValueConsoleLine line, ConsoleTextStatusValue? text, int value);
}
