namespace Engine.Audio;

/// <summary>How a 3D sound's volume falls between its near and far distance.</summary>
public enum AudioRolloffMode
{
    /// <summary>Near distance over distance: full inside the near distance, held from the far distance on.</summary>
    Logarithmic = 0,

    /// <summary>Full at the near distance down to silence at the far distance.</summary>
    Linear = 1,

    /// <summary>The source's curve over distance / far distance (0 ... 1).</summary>
    Custom = 2,
}
