using System.Reflection;
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Attributes;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// What every notification setting shares: its sound, whether and in which box it shows, whether the player may
/// close it, how long it stays, the controls it blocks while open, its portrait and its texts per language.
/// </summary>
public abstract class BaseNotification : BaseData
{
    public bool playSound;
    public AudioClip? audioClip;
    public float volume = 1;

    /// <summary>Show the box at all; the sound plays regardless.</summary>
    public bool show;

    public int guiBoxID;

    /// <summary>The player may close the box; only then does it take input.</summary>
    public bool canAccept;

    /// <summary>With <see cref="canAccept"/>: still close by itself after the visible time.</summary>
    public bool autoClose = true;

    public float visibleTime = 3;

    public bool blockPlayerControl;
    public bool blockCameraControl;
    public bool blockControlMaps;
    public bool blockMoveAI;

    public bool showPortrait;
    public int portraitTypeID;

    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] text = LanguageTexts.Of("%n");

    protected BaseNotification()
    {
    }

    /// <summary>The text in every language.</summary>
    protected BaseNotification(string text)
    {
        this.text = LanguageTexts.Of(text);
    }

    /// <summary>
    /// After an owner has read its data: every notification field whose data holds no text takes back the text the
    /// owner gave it, since the one read from data was made new with the plain "%n".
    /// </summary>
    internal static void KeepDefaultTexts<T>(T owner, DataObject data) where T : class, new()
    {
        T defaults = new();
        foreach (FieldInfo field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (typeof(BaseNotification).IsAssignableFrom(field.FieldType) && data.GetFile(field.Name) is { } read
                && !read.ContainsArray<string>(nameof(text))
                && field.GetValue(owner) is BaseNotification notification && field.GetValue(defaults) is BaseNotification fallback)
            {
                notification.text = fallback.text;
            }
        }
    }

    public virtual void PlayAudio()
    {
        if (playSound && audioClip != null)
        {
            Halvex.Audio?.PlayOneShot(audioClip, volume * Halvex.Game.SoundVolume);
        }
    }

    /// <summary>A box of the setting, not yet opened, closing by itself unless the player must accept it.</summary>
    public virtual GUIBox CreateBox(string text, string name, IPortrait? portrait, GameObject? atObject, Vector2 posOffset)
    {
        GUIBox box = new NotificationChoice().Create(guiBoxID, canAccept, text, name, portrait,
            blockPlayerControl, blockCameraControl, blockControlMaps, blockMoveAI);
        // Raised mostly by menus that pause the game (a storage box, an item used): it shows and closes beside them,
        // not after them behind the notices that piled up meanwhile.
        box.inPause = true;
        if (!canAccept || autoClose)
        {
            box.CloseAfter(visibleTime, canAccept);
        }
        if (atObject != null)
        {
            box.BaseOffset = posOffset;
            box.AtObject = atObject;
        }
        return box;
    }

    /// <summary>
    /// The last steps every kind shares once its subject is there: the sound, then, when shown, the box with the
    /// filled message and title, queued under the key.
    /// </summary>
    protected void Show(string key, bool queue, Func<string, string> fill, IPortrait? portrait, GameObject? atObject, Vector2 offset)
    {
        PlayAudio();
        if (!show)
        {
            return;
        }
        string message = fill(LanguageTexts.Text(text));
        string name = useTitle ? fill(LanguageTexts.Text(title)) : string.Empty;
        Halvex.GUI.AddNotification(key, CreateBox(message, name, showPortrait ? portrait : null, atObject, offset), queue);
    }
}
