using System.Text;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Game;

/// <summary>A stand-in compressor with a format of its own: "Z" and the reversed text's bytes in Base64.</summary>
internal sealed class ReversingCompression : ICompressionHandler
{
    public string CompressString(string text) => "Z" + Convert.ToBase64String(Encoding.UTF8.GetBytes(new string(text.Reverse().ToArray())));

    public string DecompressString(string text) =>
        text.StartsWith('Z')
            ? new string(Encoding.UTF8.GetString(Convert.FromBase64String(text[1..])).Reverse().ToArray())
            : throw new FormatException("not compressed");
}
