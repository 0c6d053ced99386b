/*
 * Lays out the merge board's HUD. Hud returns the crate button, which carries its own spawner,
 * then the helpers' button and their dialog. The dialog's controller also holds the parts that lie
 * outside it, the HUD button and the timer.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The board's HUD: the crate button, and the helpers' button with their panel. Its texts are English alone.</summary>
public static class MergeBoardViews
{
    public static Scene Hud() => [CrateButton(), .. Helpers()];

    static SceneObject CrateButton() =>
        HudButton(out var spawn, Tone.Go, Icon("chest"), Literal(TextRole.Tag, "Crate")).Named("Crate button")
            .Docked(Dock.Bottom, order: 0)
            .With(new ButtonItemSpawner { SpawnButton = spawn });

    static Scene Helpers()
    {
        // The clock and timer share one chip, so ActiveContainer can show or hide them together
        // while the button stays.
        var hud = Column(
                Chip(Tone.Go, Icon("clock", 44), Text(TextRole.Tag, out var timer)).As(out var running),
                HudButton(out var open, Tone.Gold, Icon("worker"), Literal(TextRole.Tag, "Helpers")).Named("Helpers button"))
            .Tight()
            .Docked(Dock.BottomRight, order: 0);
        // The three icons repeat the workers listed in MergeBoardScene.Helpers; change both
        // together.
        var panel = Dialog(out var container,
            Title(out var title),
            Row(Icon("worker_0", 150), Icon("worker_4", 150), Icon("worker_8", 150)).Tight(),
            Literal(TextRole.Body, "Three helpers walk over and tap the board for you. Each ad keeps them at it for a minute."),
            Button(out var watch, Tone.Gold, AdIcon(76), Literal(TextRole.Caption, "Watch")),
            CloseButton(out var close));
        // Title is called without a key here, so the text is set directly on its label.
        title.Text = "Helpers";
        return
        [
            hud,
            panel.Named("Helpers panel").With(new WorkerRVPanel
            {
                Container = container.Owner, HUDButton = open, CloseButton = close, RVButton = watch, TimerText = timer,
                ActiveContainer = running,
            }),
        ];
    }
}
