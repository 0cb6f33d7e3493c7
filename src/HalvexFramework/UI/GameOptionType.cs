namespace HalvexFramework.UI;

/// <summary>What a game option changes.</summary>
public enum GameOptionType
{
    Custom = 0,
    MusicVolume = 1,
    SoundVolume = 2,
    TextSpeed = 3,
    RandomBattleChance = 4,
    GlobalVolume = 5,
    Accept = 6,
    Cancel = 7,
}
