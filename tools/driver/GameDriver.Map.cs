namespace Valdrenn.Tools;

public sealed partial class GameDriver
{
    /// <summary>The map's input is on: no fade, flight, dialog or panel is in the way.</summary>
    public static bool IsMapFree => CameraController.Instance is { disableInputs: false } && !CameraHighlightController.IsBusy
        && !SceneCacheController.IsAnyPanelOpen && LoadingScreen.Instance is not { IsActive: true } && !Runtime.IsHeld;

    /// <summary>Taps through dialogs, takes rewards and closes panels until the map can be tapped, or the condition holds.</summary>
    public void AwaitMap(Func<bool>? until = null) => Until(() =>
    {
        if (until?.Invoke() == true)
            return true;
        if (!ReadDialog() && SceneCacheController.IsAnyPanelOpen && WayOutOfPanel() is { } button)
        {
            Tap(button);
            Wait(0.5f);
        }
        return until is null && IsMapFree;
    }, within: 120, what: "the map to be free");

    /// <summary>Taps a widget's button once the map is free and the button has stopped moving, as a player would.</summary>
    public void TapWhenStill(Control control)
    {
        var at = Vector2.Zero;
        Until(() =>
        {
            var was = at;
            at = control.Rect.ScreenRect.Center;
            return IsMapFree && CanTap(control) && Vector2.DistanceSquared(was, at) < 1;
        }, what: $"{control} to stand still");
        Tap(control);
    }

    /// <summary>Taps the ground under a place of the map, wherever the camera has it.</summary>
    public void TapOnMap(Component place) =>
        Tap(CameraController.Required.Camera.WorldToScreen(place.Position).XY());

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
