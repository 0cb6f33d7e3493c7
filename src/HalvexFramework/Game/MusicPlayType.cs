namespace HalvexFramework.Game;

/// <summary>The music actions of <see cref="PlayMusic"/>.</summary>
public enum MusicPlayType
{
    Play = 0,
    Stop = 1,
    FadeIn = 2,
    FadeOut = 3,
    FadeTo = 4,
}
