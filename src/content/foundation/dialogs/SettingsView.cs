/*
 * Builds the settings button and the settings dialog as two separate entries of one scene. The
 * controls are created inline, caught in out variables and passed to the SettingsPanel on the
 * dialog. That panel also receives the HUD button, so one component holds both the way in and the
 * way out. The two legal links carry their addresses themselves.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

public static class SettingsView
{
    public const string TermsPage = "https://play.valdrenn.example/terms";
    public const string PrivacyPage = "https://play.valdrenn.example/privacy";

    /// <summary>The button on the HUD, and the panel that it opens.</summary>
    public static Scene Build() =>
    [
        IconButton(out var open, "settings", size: HudViews.SmallButtonSize).Docked(Dock.BottomRight, order: 100),
        Dialog(out var container,
                Title("UI.Settings.Title"),
                CloseButton(out var close),
                Well(
                    SettingRow("music", "UI.Settings.Music", Switch(out var music)),
                    SettingRow("sound", "UI.Settings.Sound", Switch(out var effects)),
                    SettingRow("vibration", "UI.Settings.Vibration", Switch(out var vibration)),
                    SettingRow("language", "UI.Settings.Language", Dropdown(out var language))),
                CloudState("cloud", "UI.Settings.CloudOn").As(out var cloudOn),
                CloudState("cloud_off", "UI.Settings.CloudOff").As(out var cloudOff),
                SmallButton(out var privacy, "UI.Settings.Privacy", Tone.Neutral),
                Row(TermsLink("UI.Settings.Terms", TermsPage).As(out var terms),
                    TermsLink("UI.Settings.PrivacyPolicy", PrivacyPage).As(out var policy)).Spaced(Theme.SmallGap),
                SmallButton(out var restore, "UI.Settings.RestorePurchases", Tone.Neutral),
                SmallButton(out var delete, Tone.Neutral, Icon("trash", Theme.SmallIcon), Number(out _, "UI.Settings.DeleteData")),
                Literal(TextRole.Note, $"Valdrenn {Application.Version}"))
            .With(new SettingsPanel
            {
                Container = container.Owner,
                TermsLinks = [terms, policy],
                SettingsHUDButton = open,
                SettingsCloseButton = close,
                MusicToggle = music,
                SoundEffectsToggle = effects,
                VibrationToggle = vibration,
                LanguageDropdown = language,
                CloudStateOn = cloudOn,
                CloudStateOff = cloudOff,
                OrvexPrivacy = privacy,
                RestorePurchasesButton = restore,
                DeleteDataButton = delete,
            }),
    ];

    /// <summary>
    /// The button itself goes no further than this method: its address travels in the ButtonLink,
    /// and the panel gets the whole object through TermsLinks.
    /// </summary>
    static SceneObject TermsLink(string key, string address) =>
        SmallButton(out var button, key, Tone.Neutral).With(new ButtonLink { link = address });

    /// <summary>
    /// The dialog holds both rows, one for each state of the cloud, and the panel gets them as
    /// separate objects, so a state is a matter of which row shows and not of changing a text.
    /// </summary>
    static SceneObject CloudState(string icon, string key) => Row(Icon(icon, 76), Note(key));
}
