namespace HalvexFramework.Menu.Parts;

/// <summary>A menu part a game would add without a help text of its own: its base's text is not its own.</summary>
public class UnhelpedMenuPart : ButtonListMenuPart
{
}
