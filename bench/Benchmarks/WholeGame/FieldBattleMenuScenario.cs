using Engine.InputSystem;
using Engine.Runtime;
using Engine.Scenes;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Controls;

namespace Benchmarks.WholeGame;

/// <summary>
/// The sample's field as a new game plays it, headless and seeded: Aria walks east into the Slime pair, and the
/// turn-based battle there waits in her command menu, fully shown, for a key. Shared by the benchmark and its test.
/// </summary>
public sealed class FieldBattleMenuScenario : IDisposable
{
    private const int Seed = 3;

    public FieldBattleMenuScenario()
    {
        Backend = new HeadlessBackend(1280, 720, 1.0 / 60.0);
        EngineHost.Initialize(Backend, TestSupport.SampleProject.Folder);
        Halvex.Reset();
        GameComponents.Register();
        EngineRandom.InitState(Seed);
        // A still camera keeps the arrow keys' directions fixed.
        SceneManager.sceneLoaded += StillCamera;
        SceneManager.LoadScene("02_Field");
        for (int i = 0; i < 3; i++) EngineHost.RunFrame();
        Backend.ScriptedInput.Press(KeyCode.RightArrow);
        for (int i = 0; i < 600 && !Halvex.Control.InBattle; i++) EngineHost.RunFrame();
        Backend.ScriptedInput.ReleaseAll();
        if (!Halvex.Control.InBattle)
        {
            throw new InvalidOperationException("Aria met no Slimes in the field.");
        }
        // The menu takes keys about 80 frames after the touch; a second longer its fades and texts have settled.
        for (int i = 0; i < 140; i++) EngineHost.RunFrame();
    }

    public HeadlessBackend Backend { get; }

    /// <summary>Whose command menu is open; null when none is.</summary>
    public string? MenuUser => Halvex.Battle.GetMenuUser() is { Battle.BattleMenu.Box: { Controlable: true, Focused: true } } user ? user.GetName() : null;

    public void RunFrame() => EngineHost.RunFrame();

    private static void StillCamera(Scene scene, LoadSceneMode mode) => CameraControlChoice.Apply(CameraControlType.None);

    public void Dispose()
    {
        SceneManager.sceneLoaded -= StillCamera;
        EngineHost.Reset();
        Halvex.Reset();
    }
}
