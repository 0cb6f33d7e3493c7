namespace Engine.Animations;

/// <summary>What a curve animates on its target: a transform vector, a colour, or a renderer's flag.</summary>
internal enum PoseGroup
{
    LocalPosition,
    LocalEulerAngles,
    LocalScale,
    MaterialColor,
    SpriteColor,
    RendererEnabled,
}
