using System.Reflection;
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.Bestiary;

/// <summary>
/// The bestiary project with eight plain input keys (accept 3, cancel 4, next page 5, previous page 6, vertical 2),
/// held by code, and status elements that count their layouts.
/// </summary>
public abstract class BestiaryPageProject : BestiaryProject
{
    protected const int AcceptKey = 3, CancelKey = 4, NextKey = 5, PreviousKey = 6, VerticalKey = 2;

    protected BestiaryPageProject()
    {
        Halvex.InputKeys!.data = [.. Enumerable.Range(0, 8).Select(i => new InputKey { name = "Key" + i })];
        Halvex.InputKeys.SetRealIDs();
    }

    /// <summary>A status element that counts its layouts and keeps the widths it was laid out in.</summary>
    protected sealed class CountingStatus : HUDStatus
    {
        public List<float> Widths { get; } = [];

        public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Rect displayBounds, Combatant? combatant, bool isBestiary)
        {
            Widths.Add(displayBounds.width);
            base.CreateLabels(box, ref labels, displayBounds, combatant, isBestiary);
        }
    }

    protected static CountingStatus Text(string text, float height = 0)
    {
        var element = new CountingStatus { information = new StatusTextHUD { text = LanguageTexts.Of(text) } };
        if (height > 0)
        {
            element.bounds.height = height;
            element.bounds.adjustHeight = false;
        }
        return element;
    }

    /// <summary>Holds exactly the given keys, by code, until the next call.</summary>
    protected static void Hold(params int[] keys)
    {
        for (int i = 0; i < 8; i++)
        {
            Halvex.InputKeys!.Get(i)!.SetAxis(keys.Contains(i) ? 1 : 0);
        }
    }

    protected static void HoldAxis(int key, float value)
    {
        Hold();
        Halvex.InputKeys!.Get(key)!.SetAxis(value);
    }

    /// <summary>How many handlers of the target listen to the event field of the holder.</summary>
    protected static int Listeners(object holder, string eventName, object target)
    {
        FieldInfo? field = null;
        for (Type? type = holder.GetType(); type != null && field == null; type = type.BaseType)
        {
            field = type.GetField(eventName, BindingFlags.Instance | BindingFlags.NonPublic)
                ?? type.GetField(eventName + "Handler", BindingFlags.Instance | BindingFlags.NonPublic)
                ?? type.GetField(char.ToLowerInvariant(eventName[0]) + eventName[1..] + "Handler", BindingFlags.Instance | BindingFlags.NonPublic)
                ?? type.GetField(char.ToLowerInvariant(eventName[0]) + eventName[1..], BindingFlags.Instance | BindingFlags.NonPublic);
        }
        Assert.NotNull(field);
        object? value = field.GetValue(holder);
        return value is NotifyList list ? list.CountOf(target) : (value as Delegate)?.GetInvocationList().Count(d => d.Target == target) ?? 0;
    }

    /// <summary>The texts of the content's labels, element by element, one line per element.</summary>
    protected static string[] Texts(HUDElementListContent content) =>
        [.. content.Elements.Select(e => string.Concat(e?.label?.OfType<TextLabel>().Select(l => l.text) ?? []))];
}
