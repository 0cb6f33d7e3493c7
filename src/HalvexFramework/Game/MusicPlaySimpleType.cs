namespace HalvexFramework.Game;

/// <summary>How <see cref="PlayMusicStored"/> brings a stored clip back.</summary>
public enum MusicPlaySimpleType
{
    Play = 0,
    FadeIn = 1,
    FadeTo = 2,
}
