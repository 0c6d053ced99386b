/*
 * Plays a one-time sequence for the active scene, started by OnBegin unless the saved flag says it
 * has run. The routine takes over shared state: the circle's size and speed, the looks of
 * buildings and nodes, the camera and the player's input. It records what it will need before
 * changing it, and hands back the circle's settings, input and control at the end. Each Before
 * puts its building back once, either while the land closes or in the sweep after it.
 */
namespace Valdrenn.WorldMap;

/// <summary>
/// The first landing at an outpost: the healed land opens to its full size with every building raised and every node
/// ripe, the camera pulls out over it all, and after the outpost's first words the land closes back to what it truly is,
/// each thing outside it falling back with a puff of smoke.
/// </summary>
public sealed class OutpostEnterAnimationController : Component
{
    const float ZoomSeconds = 2.5f, CloseSeconds = 2.5f, RestSeconds = 2.5f, WideShare = 0.75f, FullOpen = 10000;

    public string FirstDialog { get; init; } = "";
    public HighlightableObject? FirstHighlight { get; init; }

    static string PlayedKey => $"enter_animation_{Scenes.Active}";

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    /// <summary>A building's looks before the sequence: its plot, its first look and its order box.</summary>
    sealed record Before(BuildingController Building, bool Plot, bool FirstLook, bool OrderBox)
    {
        public bool Reverted { get; set; }

        public void Restore()
        {
            Building.LevelRenders[0].SetActive(Plot);
            Building.LevelRenders[1].SetActive(FirstLook);
            Building.OrderBox?.Owner.SetActive(OrderBox);
            Reverted = true;
        }
    }

    public static bool HasPlayed => Database.Instance.GetData(PlayedKey, false);

    protected override void OnBegin()
    {
        if (!HasPlayed)
            StartRoutine(StartAnimation());
    }

    IEnumerator<Wait> StartAnimation()
    {
        yield return Wait.NextFrame;
        // Plot and first look are read at indices 0 and 1, so buildings with fewer than two
        // renders are left out.
        var found = World.FindAll<BuildingController>().Where(building => building.LevelRenders.Length >= 2).ToList();
        var nodes = World.FindAll<HarvestableController>();
        var circle = CircleLandController.Required;
        var speed = circle.SyncAnimationSpeed;
        circle.SyncAnimationSpeed = speed * 2;
        circle.LoadDiameterFromSave = false;
        // Read before the circle is opened, because the closing sets exactly this value again.
        var diameter = circle.GetDiameter();
        circle.IncreaseRadius(FullOpen, animate: false);
        // ToList takes the looks now, before the loop below changes them. A lazy query would read
        // the changed looks and build new records on each pass, losing Reverted.
        var buildings = found.Select(building => new Before(building, building.LevelRenders[0].IsActive,
            building.LevelRenders[1].IsActive, building.OrderBox?.Owner.IsActive ?? false)).ToList();
        foreach (var before in buildings)
        {
            before.Building.LevelRenders[1].SetActive(true);
            before.Building.LevelRenders[0].SetActive(false);
            before.Building.OrderBox?.Owner.SetActive(false);
        }
        foreach (var node in nodes)
            node.SetReady(true, false);

        yield return Wait.NextFrame;
        yield return Wait.While(() => CameraHighlightController.IsBusy);

        Utils.SetInputState(false);
        PlayerController.Instance?.SetControl(false);
        var camera = CameraController.Required.Camera;
        // GetDiameter is asked again after the opening, so the zoom is worked out from the opened
        // circle. A diameter of 100 at 0.1 per unit would give 100 * 0.1 * 0.75 = 7.5.
        var (from, to) = (camera.OrthographicSize, GameConfig.CameraZoomPerRadiusUnit * circle.GetDiameter() * WideShare);
        Tween.Value(0, 1, ZoomSeconds, share =>
        {
            // Repeated at every step, so input that something else turns on during the zoom goes
            // off again.
            Utils.SetInputState(false);
            camera.OrthographicSize = from + Maths.Clamp01(share) * (to - from);
        }).Eased(Ease.OutExpo).On(Owner);
        yield return Wait.Seconds(ZoomSeconds);

        DialogPanelController.Instance?.PlayDialog(FirstDialog);
        yield return Wait.While(() => CameraHighlightController.IsBusy);

        circle.Diameter = diameter;
        for (var timer = 0f; timer < CloseSeconds; timer += Time.Delta)
        {
            foreach (var node in nodes)
                if (node.IsAlive && node.ReadyRender.IsActive && !circle.IsInsideHealed(node.Position))
                    node.SetReady(false, false);
            // Reverted is needed beside the look: a building whose first look was on from the
            // start keeps it after Restore, and would otherwise puff and pop again on every frame.
            foreach (var before in buildings)
                if (!before.Reverted && before.Building.LevelRenders[1].IsActive && !circle.IsInsideHealed(before.Building.Position))
                {
                    before.Restore();
                    Puff(before.Building);
                    Sounds.Play("pop");
                    Haptics.Light();
                }
            camera.OrthographicSize = to;
            yield return Wait.NextFrame;
        }

        // Takes the buildings that the closing did not revert. Smoke marks those whose look
        // changes here, as when FirstLook is false and the raised look is still on; the others are
        // put back without it.
        foreach (var before in buildings.Where(before => !before.Reverted))
        {
            if (before.FirstLook != before.Building.LevelRenders[1].IsActive)
                Puff(before.Building);
            before.Restore();
        }
        Sounds.Play("pop");
        yield return Wait.Seconds(RestSeconds);

        circle.LoadDiameterFromSave = true;
        circle.SyncAnimationSpeed = speed;
        Utils.SetInputState(true);
        PlayerController.Instance?.SetControl(true);
        CameraHighlightController.Instance?.Highlight(FirstHighlight, 1);
        // Written last, so a sequence cut short before this point plays again on the next visit.
        Database.Instance.SetData(PlayedKey, true, save: true);
    }

    static void Puff(BuildingController building) =>
        AssetSingleton<VFXConfig>.Instance.Spawn(GameConfig.BuildingSmokeVFX, building.Position);
}
