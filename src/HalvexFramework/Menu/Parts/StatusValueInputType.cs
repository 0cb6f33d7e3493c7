namespace HalvexFramework.Menu.Parts;

/// <summary>A line of the distribution box: a number input for a status value, or an accept or cancel button.</summary>
public enum StatusValueInputType
{
    StatusValue = 0,
    Accept = 1,
    Cancel = 2,
}
