namespace Engine.Tests.Scenes;

/// <summary>A plain settings record a component holds, with a nested record and defaults of its own.</summary>
public class Recipe
{
    public string title = "untitled";
    public float minutes = 10;
    public Portion main = new() { name = "default" };
    public Portion[] sides = [];

    public bool Vegetarian { get; set; }
}
