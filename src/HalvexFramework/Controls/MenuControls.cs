namespace HalvexFramework.Controls;

/// <summary>The menu keys of boxes, menus, battle menus and selections; each key is looked up once and kept.</summary>
public class MenuControls : BaseData
{
    public int acceptKeyID = 3;
    public int cancelKeyID = 4;
    public int verticalAxisID = 2;
    public int horizontalAxisID = 1;
    public bool useScrollAxis;
    public bool scrollAxisUnfocused;
    public int scrollAxisID;

    private InputKey? acceptKey;
    private InputKey? cancelKey;
    private InputKey? verticalKey;
    private InputKey? horizontalKey;
    private InputKey? scrollKey;

    public InputKey AcceptKey => Resolve(ref acceptKey, acceptKeyID);

    public InputKey CancelKey => Resolve(ref cancelKey, cancelKeyID);

    public InputKey VerticalKey => Resolve(ref verticalKey, verticalAxisID);

    public InputKey HorizontalKey => Resolve(ref horizontalKey, horizontalAxisID);

    public InputKey ScrollKey => Resolve(ref scrollKey, scrollAxisID);

    // Before the keys are loaded nothing is kept, so the first look-up after loading finds the real key.
    private static InputKey Resolve(ref InputKey? kept, int id)
    {
        kept ??= Halvex.InputKeys?.Get(id);
        return kept ?? new InputKey();
    }
}
