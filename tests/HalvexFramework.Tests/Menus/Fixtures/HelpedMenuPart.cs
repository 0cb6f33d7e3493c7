using HalvexFramework.Attributes;

namespace HalvexFramework.Menu.Parts;

/// <summary>A menu part a game would add, with its help text.</summary>
[HalvexEditorHelp("Helped Part", "Shows nothing of its own.", "A test part.")]
public class HelpedMenuPart : DescriptionMenuPart
{
}
