namespace HalvexFramework;

/// <summary>One selectable entry of a box; its content is defined by the box contents.</summary>
public class ChoiceContent
{
}
