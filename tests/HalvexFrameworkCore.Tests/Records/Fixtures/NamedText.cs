using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Records.Fixtures;

// A text record of the kind that may name a variable or hold a plain text, as its holder's field says.
public class NamedText : BaseData
{
    public int kind;
    public string value = "";
    public NamedText? inner;
}
