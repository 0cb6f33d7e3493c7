/*
 * Supplies tooltip tests with a named content that is its own tooltip, so a test can tell which
 * one is in force by name or by reference.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.Interface;

/// <summary>Data on a tab that answers every point of its button with one tooltip.</summary>
internal sealed class TooltipData : HUDWrapper, IContentSimple
{
    private readonly string name;

    public TooltipData(string name) => this.name = name;

    public override IReadOnlyList<CoreHUDElement>? Elements => null;

    /// <summary>
    /// The copy carries the same name but is another object, so a check by reference tells it
    /// apart.
    /// </summary>
    public override HUDWrapper GetCopy() => new TooltipData(name);

    public override IContentSimple? GetTooltip(Vector2 position) => this;

    public int ID => 0;

    public string GetName() => name;

    public string GetDescription() => string.Empty;

    public string GetIconTextCode() => string.Empty;

    public Texture? GetIcon() => null;

    public GUIContent GetContent() => new(name);
}
