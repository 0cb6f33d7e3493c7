namespace HalvexFramework;

/// <summary>Run-time content: an item stack, an equipment piece, a learned ability, money or a battle command.</summary>
public interface IShortcut : CoreIShortcut
{
}
