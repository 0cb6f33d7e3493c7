namespace HalvexFramework.Controls;

/// <summary>A click or touch gesture. Its fields come with the input gestures; until then it writes back the data it was read from.</summary>
public class MouseTouchControl : BaseRetainedData
{
}
