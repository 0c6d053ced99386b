/*
 * Builds the panel that lists the king's mounts. Create sets up the scrolling list and gives
 * MountPanel the Stall method as the template for a row. Each row in turn gives its MountHolder
 * the Turntable method, a small scene with a camera of its own, whose picture belongs in the row's
 * preview.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

static class MountPanelView
{
    /// <summary>
    /// Shared by the preview in the row and the camera's target, so that the picture keeps its
    /// proportions and sharpness when this changes.
    /// </summary>
    const float PictureSize = 300;

    public static SceneObject Create() =>
        Panel(out var container, Title("UI.King.Mounts", Tone.Gold), CloseButton(out var close),
            Scrolling(out var list, Column().Tight()))
            .With(new MountPanel
            {
                Container = container.Owner, AnimationTime = 0.2f, CloseButton = close, List = list,
                MountHolderTemplate = Stall
            })
            .Named("Mounts");

    /// <summary>
    /// The buttons to ride and to buy, the riding line and the locked line are all built into one
    /// column. MountHolder gets each of them separately, so that it can show the one that fits the
    /// mount's state.
    /// </summary>
    static SceneObject Stall() =>
        ListRow(
            Box(Preview(out var picture, PictureSize, PictureSize)).On(Shapes.Plate(Tone.Muted), out var frame)
                .Sized(width: PictureSize + 40),
            Column(
                Heading(out var name),
                StatRows.Simple().As(out var stat),
                SmallButton(out var equip, "UI.King.Ride"),
                PriceButton(out var buy, out var price, tone: Tone.Magic).AtLeast(280, 120).Holding(Badge().As(out var badge)),
                Row(Icon("check", Theme.SmallIcon), Body("UI.King.Riding")).Tight().As(out var riding),
                Row(Icon("lock", Theme.SmallIcon), Note("UI.King.MountLocked")).Tight().As(out var locked)).Spaced(16).Growing())
        .With(new MountHolder
        {
            Name = name, RarityBackground = frame, MountImage = picture, MountRenderTemplate = Turntable,
            StatHolder = stat.Require<StatHolder>(),
            EquipButton = equip, PurchaseButton = buy, GemCost = price, Notification = badge, EquippedContainer = riding,
            LockedContainer = locked,
        });

    /// <summary>
    /// The target is sized in screen pixels rather than canvas units: at a scale factor of 1.5 the
    /// 300 units become 450 pixels, and the cast drops any fraction. The camera is made first
    /// because it goes both on its own object and into the holder. The table starts empty, as the
    /// place for the model.
    /// </summary>
    internal static SceneObject Turntable()
    {
        var side = (int)(PictureSize * Canvas.ScaleFactor);
        var camera = new Camera { Target = new(side, side), OrthographicSize = 1.95f, PullBack = 10 };
        return new SceneObject("Mount preview", new SceneObject("Turntable").As(out var table),
            new SceneObject("Camera").At(0, 1.1f, 0).Turned(0, 16).With(camera))
            .With(new MountRenderHolder { Camera = camera, MountContainer = table });
    }
}
