using Engine.Scenes;
using HalvexFramework;

namespace Engine.WindowTests;

/// <summary>The field's first-entry cut-scene, which tests about other things in the field pass over.</summary>
internal static class FieldIntro
{
    public const string Seen = "fieldIntroSeen";

    /// <summary>Marks the intro as seen on every scene load, before the field's interactions start.</summary>
    public static void Skip() => SceneManager.sceneLoaded += (_, _) =>
    {
        if (Halvex.Initialized)
            Halvex.Game.Variables.Set(Seen, true);
    };
}
