namespace HalvexFramework.Behaviours;

/// <summary>Gives a fader its time and direction for this frame, so several faders blink in step.</summary>
public delegate void GetColorFade(ref float time, ref bool reverting);
