/*
 * Builds two pieces of UI for sailing, a docked HUD button and an introductory dialog, and returns
 * them together as one scene. Each builder lays out its elements first and then hands the ones
 * that change to a controller component, which gets them only through the properties set here.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The way to the world map from a harvest scene, and the panel that hands it over the first time.</summary>
public static class SailingViews
{
    public static Scene Build() => [SailButton(), IntroPanel()];

    static SceneObject SailButton()
    {
        var icon = Icon("sail", Theme.HugeIcon);
        // The root is captured before the component is attached, so Container covers the button
        // along with the rays, badge and hand it holds.
        return HudButton(out var button, Tone.Sky, icon, Tag("UI.Sailing.Button"))
            .Holding(
                Rays(260).Untouchable().Spinning().As(out var rays),
                Badge().As(out var badge),
                TutorialHands.Pointing("sailing_button", button, whileUsable: true).Straddling(Anchors.BottomLeft, 10, -20).As(out var finger))
            .Named("Sail").As(out var root)
            .Docked(Dock.BottomRight, order: 20)
            .With(new SailingButtonHUD
            {
                Container = root, Notification = badge, Rays = rays, Finger = finger, Icon = icon, Button = button,
            });
    }

    /// <summary>
    /// Container is the owner of what the dialog gives out, while the controller itself sits on the
    /// dialog's outer object.
    /// </summary>
    static SceneObject IntroPanel() =>
        Dialog(out var container,
                Title("UI.Sailing.IntroTitle", Tone.Sky),
                Box(Rays(420), Icon("sail", 220).As(out var icon)).Square(320),
                Body("UI.Sailing.IntroText").AtMost(width: 760),
                Button(out var go, "UI.Sailing.Continue", Tone.Go))
            .Named("Sailing intro")
            .With(new SailingIntroPanelController { Container = container.Owner, AnimationTime = 0.3f, Icon = icon, ContinueButton = go });
}
