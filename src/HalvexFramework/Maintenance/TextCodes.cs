namespace HalvexFramework.Maintenance;

/// <summary>A kind's presence text, which a text must hold to be rewritten, and its code stems in rewrite order.</summary>
internal sealed record TextCodes(string Presence, string[] Stems);
