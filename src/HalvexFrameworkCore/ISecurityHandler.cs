namespace HalvexFramework;

/// <summary>Enciphers and deciphers save games and project data files.</summary>
public interface ISecurityHandler
{
    string SaveGame(string text);

    string LoadGame(string text);

    string SaveData(string text);

    string LoadData(string text);
}
