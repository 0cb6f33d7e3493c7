using HalvexFramework.Combatants;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Tests.Menus;

/// <summary>A part whose boxes open and close when the test says so, noting what its screen asks of it.</summary>
internal sealed class RecordingPart(List<string> log, string name) : BaseMenuPart
{
    public bool OpensAtOnce { get; set; } = true;

    public bool Focused { get; set; }

    /// <summary>Whether the part's box takes the focus when asked, as an information panel's does not.</summary>
    public bool TakesFocus { get; set; } = true;

    public bool Shown { get; private set; }

    public bool BoxOpen { get; private set; }

    public bool Closing { get; private set; }

    public int Selection { get; set; }

    public override void Show(MenuScreen s)
    {
        screen = s;
        if (!s.RememberSelection)
        {
            Selection = 0;
        }
        Shown = true;
        Closing = false;
        BoxOpen = OpensAtOnce;
        log.Add(name + " show");
    }

    /// <summary>The part's boxes finish opening.</summary>
    public void FinishOpening() => BoxOpen = Shown;

    /// <summary>The part's boxes finish closing.</summary>
    public void FinishClosing()
    {
        if (Closing)
        {
            Shown = BoxOpen = Closing = false;
        }
    }

    public override bool IsFocused() => Focused && Shown;

    public override void Refresh()
    {
    }

    public override void ChangeCombatant(Combatant? old) => log.Add(name + " user");

    public override void Close(bool closeImmediately)
    {
        if (!Shown)
        {
            return;
        }
        if (closeImmediately)
        {
            Shown = BoxOpen = Closing = false;
        }
        else
        {
            Closing = true;
        }
        log.Add(name + (closeImmediately ? " close now" : " close"));
    }

    public override bool IsOpened => BoxOpen;

    public override bool IsClosed => !Shown;

    public override bool FocusFirst()
    {
        log.Add(name + " focus");
        return Shown && TakesFocus;
    }

    public override bool Controlable => BoxOpen;

    public override void ResetSelection() => Selection = 0;

    public override void CombatantChoiceClosed(bool canceled) => log.Add(name + " combatant choice closed " + canceled);
}
