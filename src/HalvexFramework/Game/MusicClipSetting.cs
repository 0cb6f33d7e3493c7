namespace HalvexFramework.Game;

/// <summary>One entry of the musicClips list.</summary>
public class MusicClipSetting : BaseIndexData
{
}
