namespace HalvexFramework.TextSystem;

/// <summary>What a <see cref="FillPart"/> writes.</summary>
internal enum FillPartKind
{
    Text,
    Name,
    Description,
    Icon,
    Number,
}
