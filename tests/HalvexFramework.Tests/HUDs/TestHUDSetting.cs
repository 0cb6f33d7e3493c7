/*
 * Gives HUD tests a type they can show and hide by a plain field, and counters to see what the
 * framework called. The setting creates both the instance and the content of its box, and the
 * instance's Layout leads from one to the other.
 */
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.HUDs;

/// <summary>A HUD type whose display condition a test sets, with a content that counts its layouts and an instance that counts its openings.</summary>
public sealed class TestHUDSetting : BaseHUDSetting
{
    public bool shown = true;

    public override bool IsType(HUDType type) => type == HUDType.Information;

    public override string GetTitle(IContentSimple? content) => "Test HUD";

    public override bool IsVisible(HUDInstance instance) => shown;

    public override GUIBoxContent CreateContent(HUDSetting hud) => new Content();

    public override HUDInstance CreateInstance(HUDSetting hud) => new Instance(hud);

    public sealed class Content : GUIBoxContent
    {
        public int Layouts { get; private set; }

        public override void Init(GUIBox box)
        {
            // Only an Init with newContent set counts, and it clears the flag. Repeated calls
            // leave Layouts alone until something marks the content as new again.
            if (!newContent)
            {
                return;
            }
            this.box = box;
            newContent = false;
            Layouts++;
        }

        public override void Closed()
        {
        }

        public override void ShowBefore()
        {
        }

        public override void ShowAfter()
        {
        }

        public override void ShowWindow()
        {
        }
    }

    public sealed class Instance(HUDSetting hud) : HUDInstance(hud)
    {
        public int Openings { get; private set; }

        public int Updates { get; private set; }

        /// <summary>
        /// Needs an open box with this content; without a box it throws.
        /// </summary>
        public Content Layout => (Content)Box!.Content!;

        public override void OpenHUD()
        {
            Openings++;
            base.OpenHUD();
        }

        /// <summary>
        /// Doesn't call the base method, so a tick is counted and nothing else happens.
        /// </summary>
        public override void UpdateFromTick() => Updates++;
    }
}
