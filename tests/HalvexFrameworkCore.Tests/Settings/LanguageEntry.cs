/*
 * Indexed record with the name, description and icon that LanguageEntrySettings exposes.
 */
using Engine.Content;
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Settings;

public class LanguageEntry : BaseIndexData
{
    public string name = "Default";
    public string description = string.Empty;
    public Texture? icon;
}
