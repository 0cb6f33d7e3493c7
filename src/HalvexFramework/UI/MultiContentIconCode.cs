using Engine.Content;

namespace HalvexFramework.UI;

/// <summary>One data-icon code: its text, how many ids follow it (0 to 2), and the texture for those ids.</summary>
public sealed record MultiContentIconCode(string Code, int IDs, Func<int, int, Texture?> Icon);
