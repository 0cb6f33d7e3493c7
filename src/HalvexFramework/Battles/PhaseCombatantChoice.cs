using Engine.Content;
using Engine.Diagnostics;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Battles;

/// <summary>
/// The dialog in which the player picks the member of a phase that acts next, optionally with an entry that ends
/// the phase; it also holds the settings of clicking members and of the end-phase and member keys.
/// </summary>
public class PhaseCombatantChoice : BaseData, IChoice
{
    public bool useCombatantChoice = true;

    /// <summary>An AI-controlled member among the player-controlled ones acts first, without asking.</summary>
    public bool forceAICombatants;

    public bool showSelectionBox = true;
    public bool autoSelect;
    public bool autoSelectOne;
    public bool allowClicking = true;
    public bool allowClickingWhileSelected;

    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int guiBoxID;

    /// <summary>List only members that can choose; else the others are listed inactive.</summary>
    public bool onlyAvailable;

    /// <summary>The dialog stays open after a pick, which takes effect at once.</summary>
    public bool keepOpen;

    public ChoiceMessage message = new();

    public bool addEndPhase;
    public bool endPhaseFirst;
    public LanguageInfoButton? endPhaseButton;

    public bool ownCombatantChoice;
    public CombatantChoiceLayout? combatantChoice;

    public bool useKeys;

    [HalvexEditorInfo(HalvexDataType.InputKey)]
    public int endPhaseKeyID;

    [HalvexEditorInfo(HalvexDataType.InputKey)]
    public int nextCombatantKeyID;

    [HalvexEditorInfo(HalvexDataType.InputKey)]
    public int previousCombatantKeyID;

    public AudioClip? endPhaseClip;
    public float endPhaseVolume = 1;
    public AudioClip? changeCombatantClip;
    public float changeCombatantVolume = 1;

    private GUIBox? box;
    private bool boxClosing;
    private int current = -1;
    private string tmpTitle = string.Empty;
    private int factionID;
    private readonly List<Combatant> combatants = [];
    private readonly List<ChoiceContent> choice = [];
    private readonly List<Combatant?> choiceCombatants = [];
    private readonly List<Combatant> waitList = [];

    /// <summary>Whether the dialog's box is up and not closing.</summary>
    public bool IsOpen => box != null && !boxClosing;

    /// <summary>The title the dialog shows, from the message's title when it uses one.</summary>
    public string ShownTitle => tmpTitle;

    /// <summary>The entries' members, none for the end-phase entry.</summary>
    public IReadOnlyList<Combatant?> ChoiceCombatants => choiceCombatants;

    /// <summary>The end-phase entry is shown: it is asked for and its button was read.</summary>
    public bool HasEndPhase => addEndPhase && endPhaseButton != null;

    /// <summary>Reads the fields, then the older per-language end-phase button; a flag without its record warns once.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (addEndPhase && data.GetFileArray("endPhaseButton") is { } older)
        {
            endPhaseButton = new LanguageInfoButton();
            endPhaseButton.DataUpgrade(older);
        }
        if (addEndPhase && endPhaseButton == null)
        {
            Log.Warning("battleSystem: \"addEndPhase\" is set without \"endPhaseButton\"; the combatant choice shows no end-phase entry.");
        }
        if (ownCombatantChoice && combatantChoice == null)
        {
            Log.Warning("battleSystem: \"ownCombatantChoice\" is set without \"combatantChoice\"; the combatant choice uses the default layout.");
        }
    }

    /// <summary>Offers the members; while the box is still closing they wait until it has closed.</summary>
    public void Show(List<Combatant> offered)
    {
        if (box != null && boxClosing)
        {
            if (offered != waitList)
            {
                waitList.Clear();
                waitList.AddRange(offered);
            }
            return;
        }
        choice.Clear();
        choiceCombatants.Clear();
        combatants.Clear();
        tmpTitle = string.Empty;
        if ((autoSelect && offered.Count > 0) || (autoSelectOne && offered.Count == 1))
        {
            Combatant first = offered[0];
            waitList.Clear();
            Phase?.CombatantSelected(first);
            return;
        }
        if (!showSelectionBox)
        {
            waitList.Clear();
            return;
        }
        factionID = offered.Count > 0 && offered[0].HasGroup ? offered[0].Group.FactionID : 0;
        combatants.AddRange(offered);
        waitList.Clear();
        Show();
    }

    /// <summary>Builds and shows the dialog for the stored members.</summary>
    public void Show()
    {
        CreateChoices();
        string text = Message;
        ChoiceContent[] entries = [.. choice];
        if (box == null || boxClosing)
        {
            boxClosing = false;
            box = DialogueBoxes.Open(guiBoxID, text, tmpTitle, entries, 0, this, false);
        }
        else
        {
            box.Content?.Update(text, tmpTitle, entries, 0);
        }
        SelectionChanged(0, box);
        Halvex.GUI.FocusBlocked = true;
    }

    /// <summary>The box is closing on a member the player picked: that pick goes through once the box has closed.</summary>
    public bool ClosingOnPick => box != null && boxClosing && current >= 0 && current < choiceCombatants.Count;

    /// <summary>Closes the dialog without a pick.</summary>
    public void Close()
    {
        if (box == null || boxClosing)
        {
            return;
        }
        for (int i = 0; i < choiceCombatants.Count; i++)
        {
            TargetHelper.Blink(choiceCombatants[i], false);
        }
        current = -1;
        boxClosing = true;
        box.InitOut();
    }

    public void Clear()
    {
        combatants.Clear();
        choice.Clear();
        choiceCombatants.Clear();
        waitList.Clear();
        tmpTitle = string.Empty;
    }

    public void PlayEndPhaseClip() => Play(endPhaseClip, endPhaseVolume);

    public void PlayChangeCombatantClip() => Play(changeCombatantClip, changeCombatantVolume);

    private static void Play(AudioClip? clip, float volume)
    {
        if (clip != null)
        {
            Halvex.Audio?.PlayOneShot(clip, volume * Halvex.Game.SoundVolume);
        }
    }

    /// <summary>The dialog's message for the offered members' faction, its codes filled in one pass; sets the title too.</summary>
    public string Message
    {
        get
        {
            FactionSetting? faction = Halvex.Factions?.Get(factionID);
            string text = message.GetMessage(out tmpTitle, faction?.GetName() ?? string.Empty, faction?.GetDescription() ?? string.Empty,
                faction?.GetIconTextCode() ?? string.Empty, faction);
            return text;
        }
    }

    private void CreateChoices()
    {
        choice.Clear();
        choiceCombatants.Clear();
        if (combatants.Count == 0)
        {
            return;
        }
        if (HasEndPhase && endPhaseFirst)
        {
            AddEndPhase();
        }
        CombatantChoiceLayout? layout = ownCombatantChoice && combatantChoice != null ? combatantChoice : Halvex.TextDisplaySettings?.combatantChoice;
        for (int i = 0; i < combatants.Count; i++)
        {
            Combatant combatant = combatants[i];
            bool available = combatant.Actions.CanChoose;
            if (onlyAvailable && !available)
            {
                continue;
            }
            ChoiceContent entry = layout?.GetChoiceContent(combatant) ?? new ChoiceContent(new Engine.ImmediateGUI.GUIContent(combatant.GetName()));
            entry.Active = available;
            choice.Add(entry);
            choiceCombatants.Add(combatant);
        }
        if (HasEndPhase && !endPhaseFirst)
        {
            AddEndPhase();
        }
    }

    private void AddEndPhase()
    {
        choice.Add(endPhaseButton!.GetChoiceContent());
        choiceCombatants.Add(null);
    }

    private static PhaseBattle? Phase => Halvex.BattleSystem?.phase;

    private Combatant? EntryCombatant(int index) => index >= 0 && index < choiceCombatants.Count ? choiceCombatants[index] : null;

    public bool ShowOKButton(GUIBox box) => false;

    public bool ShowCancelButton(GUIBox box) => false;

    public bool IsOKButtonActive(GUIBox box) => true;

    public bool IsCancelButtonActive(GUIBox box) => false;

    public bool Tick(GUIBox box) => false;

    public void FocusGained(GUIBox box)
    {
    }

    public void FocusLost(GUIBox box)
    {
    }

    public void Closed(GUIBox box)
    {
        Halvex.GUI.FocusBlocked = false;
        bool pick = current >= 0 && current < choiceCombatants.Count;
        Combatant? picked = EntryCombatant(current);
        combatants.Clear();
        choice.Clear();
        choiceCombatants.Clear();
        this.box = null;
        boxClosing = false;
        if (pick)
        {
            Phase?.CombatantSelected(picked);
        }
        if (waitList.Count > 0)
        {
            Show(waitList);
        }
    }

    public void ChoiceSelected(int index, GUIBox box)
    {
        if (index >= 0 && index < choice.Count && !choice[index].Active)
        {
            // An inactive entry cannot be accepted.
            return;
        }
        TargetHelper.Blink(EntryCombatant(current), false);
        TargetHelper.Blink(EntryCombatant(index), false);
        current = index;
        if (!keepOpen)
        {
            boxClosing = true;
            box.InitOut();
            return;
        }
        Halvex.GUI.FocusBlocked = false;
        if (current >= 0 && current < choiceCombatants.Count)
        {
            Phase?.CombatantSelected(choiceCombatants[current]);
        }
    }

    public void SelectionChanged(int index, GUIBox box)
    {
        TargetHelper.Blink(EntryCombatant(current), false);
        current = index;
        TargetHelper.Blink(EntryCombatant(current), true);
    }

    public void Canceled(GUIBox box)
    {
    }
}
