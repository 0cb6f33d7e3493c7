namespace HalvexFramework.Bestiary;

/// <summary>The bestiary options of the game settings; the options come with the bestiary.</summary>
public class BestiarySettings : BaseData
{
}
