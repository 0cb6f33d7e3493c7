namespace Engine.Tests.Scenes;

/// <summary>A struct of fields whose default is not all zeros.</summary>
public struct Seasoning
{
    public float salt;
    public float pepper;

    public static Seasoning Usual => new() { salt = 1, pepper = 2 };
}
