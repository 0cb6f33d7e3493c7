namespace Engine.ImmediateGUI;

public enum GUICommandKind
{
    /// <summary>Fill <see cref="GUICommand.rect"/> with <see cref="GUICommand.color"/>.</summary>
    FillRect = 0,

    /// <summary>Draw <see cref="GUICommand.texture"/>'s <see cref="GUICommand.uv"/> part into the rect, tinted.</summary>
    Texture = 1,

    /// <summary>Draw one line of text with its top left at the rect's position.</summary>
    Text = 2,
}
