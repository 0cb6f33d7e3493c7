using System.Globalization;

namespace GameScripts.WorldMap;

/// <summary>A place of the world map: its number and name, which make its scene's name.</summary>
public readonly record struct WorldPlace(int Number, string Name)
{
    public string SceneName => Number.ToString("00", CultureInfo.InvariantCulture) + "_" + Name;
}
