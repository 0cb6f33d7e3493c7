namespace Engine.Tests.Scenes;

/// <summary>A plain settings record nested in another.</summary>
public class Portion
{
    public int grams = 100;
    public string name = "";
}
