using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;

namespace Game.Components;
/// <summary>
/// A GUI button that loads another scene when clicked or when its key is pressed; scene files place
/// it in GUI pixels.
/// </summary>
public sealed class SceneButton : Behaviour
{
    public string text = "";

    /// <summary>Position and size in GUI pixels, origin at the top left of the screen.</summary>
    public Rect rect = new(0f, 0f, 160f, 40f);

    public string scene = "";

    /// <summary>A key that presses the button too; None for none.</summary>
    public KeyCode key = KeyCode.None;

    protected override void Update()
    {
        if (key != KeyCode.None && Input.GetKeyDown(key) && scene.Length > 0)
            SceneManager.LoadScene(scene, LoadSceneMode.Single);
    }

    protected override void OnGUI()
    {
        // Screen pixels, whatever matrix an earlier OnGUI left behind.
        Matrix4x4 matrix = GUI.matrix;
        GUI.matrix = Matrix4x4.identity;
        bool clicked = GUI.Button(rect, text);
        GUI.matrix = matrix;
        if (clicked && scene.Length > 0)
            SceneManager.LoadScene(scene, LoadSceneMode.Single);
    }
}
