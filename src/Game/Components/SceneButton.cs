using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;

namespace Game.Components;
/// <summary>
/// A GUI button that loads another scene, or with <see cref="quit"/> ends the game, when clicked or when its key is
/// pressed; scene files place it in GUI pixels.
/// </summary>
public sealed class SceneButton : Behaviour
{
    public string text = "";

    /// <summary>Position and size in GUI pixels, origin at the top left of the screen.</summary>
    public Rect rect = new(0f, 0f, 160f, 40f);

    public string scene = "";

    /// <summary>A key that presses the button too; None for none.</summary>
    public KeyCode key = KeyCode.None;

    /// <summary>The button ends the game instead of loading a scene.</summary>
    public bool quit;

    protected override void Update()
    {
        if (key != KeyCode.None && Input.GetKeyDown(key))
            Press();
    }

    protected override void OnGUI()
    {
        // Screen pixels, whatever matrix an earlier OnGUI left behind.
        Matrix4x4 matrix = GUI.matrix;
        GUI.matrix = Matrix4x4.identity;
        bool clicked = GUI.Button(rect, text);
        GUI.matrix = matrix;
        if (clicked)
            Press();
    }

    private void Press()
    {
        if (quit)
            Application.Quit();
        else if (scene.Length > 0)
            SceneManager.LoadScene(scene, LoadSceneMode.Single);
    }
}
