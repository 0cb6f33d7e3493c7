using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Records;

/// <summary>Lets "_type" names resolve to the fixture records of this assembly, as a game registers its own.</summary>
internal static class TestTypes
{
    public static void Register() => ReflectionTypeHandler.Instance.RegisterAssembly(typeof(TestTypes).Assembly);
}
