namespace HalvexFramework.GUISystem;

/// <summary>Told a question's answer once its box has closed: true for yes.</summary>
public delegate void QuestionClosed(bool accepted);
