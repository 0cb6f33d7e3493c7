namespace Engine.Raylib.ImmediateGUI;

/// <summary>
/// What a frame's GUI drawing asked of the library. Every clip change flushes the batch gathered so far, so the
/// draws that follow start a new one; within a batch, every texture unlike the one before starts a draw call.
/// </summary>
/// <param name="Commands">Commands that drew something.</param>
/// <param name="ClipChanges">Clips set or lifted.</param>
/// <param name="Batches">Batches the commands were drawn in.</param>
/// <param name="DrawCalls">Runs of one texture within the batches.</param>
public readonly record struct GuiDrawCounts(int Commands, int ClipChanges, int Batches, int DrawCalls)
{
    public static GuiDrawCounts operator +(GuiDrawCounts a, GuiDrawCounts b) =>
        new(a.Commands + b.Commands, a.ClipChanges + b.ClipChanges, a.Batches + b.Batches, a.DrawCalls + b.DrawCalls);
}
