/*
 * Records in Made which of its two one-parameter constructors ran, and with what.
 */
namespace HalvexFrameworkCore.Tests.Helpers.Fixtures;

public class TwoConstructors
{
    public TwoConstructors(int number) => Made = "int " + number;

    public TwoConstructors(string text) => Made = "string " + text;

    public string Made { get; }
}
