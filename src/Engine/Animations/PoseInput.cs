namespace Engine.Animations;

/// <summary>One clip playing into a player's pose this step: where, when, how strongly and on which layer.</summary>
internal struct PoseInput
{
    public ClipBinding binding;
    public float time;
    public int[] cursors;
    public float weight;
    public int layer;

    public PoseInput(ClipBinding binding, float time, int[] cursors, float weight, int layer)
    {
        this.binding = binding;
        this.time = time;
        this.cursors = cursors;
        this.weight = weight;
        this.layer = layer;
    }
}
