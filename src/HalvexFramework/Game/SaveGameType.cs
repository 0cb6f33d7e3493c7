namespace HalvexFramework.Game;

/// <summary>Where save games are stored.</summary>
public enum SaveGameType
{
    Preferences = 0,
    File = 1,
    Custom = 2,
}
