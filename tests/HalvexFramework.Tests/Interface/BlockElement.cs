namespace HalvexFramework.Tests.Interface;

/// <summary>A HUD element that stands for itself; only its presence counts.</summary>
internal sealed class BlockElement : CoreHUDElement
{
}
