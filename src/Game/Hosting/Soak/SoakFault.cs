namespace Game.Hosting.Soak;

/// <summary>A broken invariant: which one, and what was seen.</summary>
public sealed record SoakFault(string Invariant, string Detail);
