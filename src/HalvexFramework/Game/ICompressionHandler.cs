namespace HalvexFramework.Game;

/// <summary>An optional compressor of save-game texts; decompressing gives back exactly the text that was compressed.</summary>
public interface ICompressionHandler
{
    string CompressString(string text);

    string DecompressString(string text);
}
