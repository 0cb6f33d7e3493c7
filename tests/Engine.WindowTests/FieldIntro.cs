using Engine.Scenes;
using HalvexFramework;

namespace Engine.WindowTests;

/// <summary>The field's first-entry cut-scene, which tests about other things in the field pass over.</summary>
internal static class FieldIntro
{
    public const string Seen = "fieldIntroSeen";

    /// <summary>The frame by which the intro of a game started in the field has given the controls back.</summary>
    public const int Frames = 240;

    /// <summary>Marks the intro as seen on every scene load, before the field's interactions start.</summary>
    public static void Skip() => SceneManager.sceneLoaded += (_, _) =>
    {
        if (Halvex.Initialized)
            Halvex.Game.Variables.Set(Seen, true);
    };
}
