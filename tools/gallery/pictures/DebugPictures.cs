/*
 * Walks through the debug panel with real key presses and taps, from its first options to its
 * last, then through the mediation debugger, and ends on the camp with the HUD toggled.
 */
namespace Valdrenn.Tools;

static class DebugPictures
{
    [Picture("debug")]
    static void Panel(Studio studio)
    {
        var game = studio.Game;
        game.BootCamp(level: 12, debug: true);
        game.Press(Key.F1);
        game.Wait(0.5f);
        studio.Snap("progress");
        var panel = World.FindAll<DebugPanel>().Single();
        game.ScrollTo(panel.Buttons[^1].Button);
        game.Wait(0.5f);
        studio.Snap("others");
        // Buttons are matched by the option's member name, and Single throws if no button or more
        // than one matches.
        game.Tap(panel.Buttons.Single(pair => pair.Entry.Member.Name == nameof(DebugOptions.ShowMediationDebugger)).Button);
        game.Wait(0.5f);
        studio.Snap("mediation");
        game.Tap(World.Find<MediationDebugger>()!.CloseButton);
        game.Wait(0.5f);
        game.Tap(panel.Buttons.Single(pair => pair.Entry.Member.Name == nameof(DebugOptions.ToggleHUD)).Button);
        game.Tap(panel.CloseButton);
        game.Wait(0.5f);
        studio.Snap("no-hud");
    }
}
