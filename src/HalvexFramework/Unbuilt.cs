namespace HalvexFramework;

/// <summary>The failure of a member whose subsystem is not built yet, naming the class and the member.</summary>
internal static class Unbuilt
{
    public static NotImplementedException Member(string type, string member) =>
        new(type + "." + member + " is not built yet.");
}
