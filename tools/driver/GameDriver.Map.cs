namespace Valdrenn.Tools;

public sealed partial class GameDriver
{
    /// <summary>The map's input is on: no fade, flight, dialog or panel is in the way.</summary>
    public static bool IsMapFree => CameraController.Instance is { disableInputs: false } && !CameraHighlightController.IsBusy
        && !SceneCacheController.IsAnyPanelOpen && LoadingScreen.Instance is not { IsActive: true } && !Runtime.IsHeld;

    /// <summary>Taps through dialogs, takes rewards and closes panels until the map can be tapped, or the condition holds.</summary>
    public void AwaitMap(Func<bool>? until = null)
    {
        try
        {
            Until(() =>
            {
                if (until?.Invoke() == true)
                    return true;
                ClearTheWay();
                return until is null && IsMapFree;
            }, within: 120, what: "the map to be free");
        }
        catch (PlayException waited) when (!HasFault)
        {
            throw new PlayException($"{waited.Message}: {MapState()}");
        }
    }

    static string MapState() =>
        $"camera input {(CameraController.Instance?.disableInputs == false ? "on" : "off")}, events {EventSystem.Enabled}, "
        + $"highlight {CameraHighlightController.IsBusy}, dialog {DialogPanelController.Instance?.IsActive()}, "
        + $"panel {SceneCacheController.IsAnyPanelOpen}, fade {LoadingScreen.Instance?.IsActive}, held {Runtime.IsHeld}";

    /// <summary>The widgets' buttons can be tapped: no fade, flight, dialog or panel is in the way. The camera's own input may
    /// be off, as the map's lesson keeps it while it points at a button.</summary>
    public static bool AreWidgetsFree => EventSystem.Enabled && !CameraHighlightController.IsBusy
        && !SceneCacheController.IsAnyPanelOpen && LoadingScreen.Instance is not { IsActive: true } && !Runtime.IsHeld;

    /// <summary>Taps a widget's button once it can be tapped and has stopped moving, as a player would.</summary>
    public void TapWhenStill(Control control)
    {
        // A card that pops in overshoots and comes back: it pauses for a frame at the turn.
        const int StillFrames = 8;
        var (at, still) = (Vector2.Zero, 0);
        try
        {
            Until(() =>
            {
                var was = at;
                at = control.Rect.ScreenRect.Center;
                still = AreWidgetsFree && CanTap(control) && Vector2.DistanceSquared(was, at) < 1 ? still + 1 : 0;
                return still >= StillFrames;
            }, what: $"{control} to stand still");
        }
        catch (PlayException waited) when (!HasFault)
        {
            throw new PlayException($"{waited.Message}: it is {WhyUntappable(control) ?? "moving"}; {MapState()}");
        }
        Tap(control);
    }

    /// <summary>Loads the map again, as sailing from the camp would, and waits until it can be tapped.</summary>
    public void ReloadMap()
    {
        var old = MapController.Instance;
        Scenes.Load(SceneNames.Map);
        Until(() => MapController.Instance is { } map && map != old, within: 5, what: "the map to load again");
        AwaitMap();
    }

    /// <summary>Drags the map until the place lies well inside the screen.</summary>
    public void BringIntoView(Component place)
    {
        for (var drags = 0; drags < 10; drags++)
        {
            var at = CameraController.Required.Camera.WorldToScreen(place.Position).XY();
            var away = at - ScreenCenter;
            if (MathF.Abs(away.X) < Screen.Size.X * 0.3f && MathF.Abs(away.Y) < Screen.Size.Y * 0.25f)
                return;
            DragMap(Vector2.Normalize(away) * MathF.Min(away.Length(), Screen.Size.X * 0.4f));
        }
        throw new PlayException($"{place} cannot be brought into view.");
    }

    /// <summary>
    /// Taps the ground of a place of the map, wherever the camera has it: its middle, or else a part of its tile that no widget
    /// covers. Where widgets cover all of it, the player zooms in, which spreads the tiles under widgets of a fixed size, and
    /// looks again; fails when even that leaves it covered.
    /// </summary>
    public void TapOnMap(Component place)
    {
        for (var zooms = 0; ; zooms++)
        {
            var camera = CameraController.Required.Camera;
            var spots = Enumerable.Range(0, 6).Select(side => side * MathF.PI / 3)
                .Select(angle => place.Position + TileReach * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)))
                .Prepend(place.Position)
                .Select(spot => (Vector2?)camera.WorldToScreen(spot).XY());
            if (spots.FirstOrDefault(spot => Canvas.HitTest(spot!.Value) is null) is { } at)
            {
                Tap(at);
                return;
            }
            var size = camera.OrthographicSize;
            if (zooms == 3 || FreeGround() is not { } ground || ZoomIn(ground, camera) == size)
                throw new PlayException($"{place} is covered by {Canvas.HitTest(camera.WorldToScreen(place.Position).XY())?.Owner}.");
            BringIntoView(place);
        }

        float ZoomIn(Vector2 ground, Camera camera)
        {
            Wheel(ground, 2);
            AwaitMap();
            return camera.OrthographicSize;
        }
    }

    /// <summary>A point of open water or land, where a wheel reaches the map and not a widget.</summary>
    static Vector2? FreeGround() => GroundPoints().Select(point => (Vector2?)point).FirstOrDefault(point => !Utils.IsOnUI(point!.Value));

    /// <summary>Where a player puts his finger on the map, the middle first, then further out.</summary>
    static IEnumerable<Vector2> GroundPoints() => new[] { 0.5f, 0.35f, 0.65f, 0.2f, 0.8f }
        .SelectMany(y => new[] { 0.5f, 0.3f, 0.7f }.Select(x => new Vector2(x, y) * Screen.Size));

    /// <summary>How far from its middle a tap still lands on a tile: well inside its hexagon, whose inner radius is 1.</summary>
    const float TileReach = 0.6f;

    /// <summary>Closes the card of what is chosen on the map, as a player does before choosing something else.</summary>
    public void CloseMapCard()
    {
        if (MapController.Instance?.SelectedLocation is not { } chosen)
            return;
        // A card passes beneath the HUD, which may hide its cross: the player drags the map down a little and looks again.
        for (var drags = 0; CardCloser() is null && drags < 3; drags++)
            DragMap(new Vector2(0, Screen.Size.Y * 0.15f));
        if (CardCloser() is { } close)
            TapWhenStill(close);

        static Button? CardCloser() => World.FindAll<Button>().Find(button =>
            button.Owner.Name == "close" && button.Owner.GetInParent<ContextUI>() is not null && CanTap(button));
    }

    /// <summary>Drags the map by that many pixels, from open water or land: a drag that starts on a widget moves nothing.</summary>
    void DragMap(Vector2 step)
    {
        var from = GroundPoints().Where(point => !Utils.IsOnUI(point) && !Utils.IsOnUI(point - step)).DefaultIfEmpty(ScreenCenter).First();
        Drag(from, from - step);
        AwaitMap();
    }

    /// <summary>The widget that follows a place of the map, once it has one.</summary>
    public T WidgetOf<T>(Component place) where T : ContextUI
    {
        Until(() => Find() is not null, within: 5, what: $"a {typeof(T).Name} on {place}");
        return Find()!;

        T? Find() => World.FindAll<T>().SingleOrDefault(widget => widget.attached == place.Owner);
    }

    /// <summary>Takes the rewards of the reward panel that is showing.</summary>
    public void TakeReward()
    {
        Until(() => RewardPanelController.Instance?.IsOpen() == true, what: "the reward panel");
        Until(() => WayOutOfPanel() is not null, what: "a way out of the reward panel");
        while (RewardPanelController.Required.IsOpen() && WayOutOfPanel() is { } button)
        {
            Tap(button);
            Wait(0.5f);
        }
    }
}
