namespace Valdrenn.Tools;

// Walking the king with the joystick, and sitting through whatever takes him out of the player's hands.
public sealed partial class GameDriver
{
    /// <summary>How far the pointer is dragged, as a share of the screen's height.</summary>
    const float StickThrow = 0.1f;

    const float WaypointReach = 0.7f;

    /// <summary>A way is looked for afresh after this many seconds, since trees grow back into it.</summary>
    const float RouteLife = 3;

    static readonly Vector2[] Compass = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY];

    public static PlayerController King => PlayerController.Required;

    /// <summary>No ad, fade, dialog, panel or flight of the camera is under way.</summary>
    public static bool IsKingFree => PlayerController.Instance is { IsUnderControl: true } && EventSystem.Enabled
        && !CameraHighlightController.IsBusy && !SceneCacheController.IsAnyPanelOpen
        && LoadingScreen.Instance is not { IsActive: true } && !Runtime.IsHeld;

    public static int Held(string itemId) => InventoryController.Instance.GetCount(itemId);

    /// <summary>
    /// Watches the camera's flights, taps through dialogs, takes rewards and closes panels until the king can be steered.
    /// </summary>
    /// <param name="answer">Deals with a panel that no close button ends, such as a fight's cards; true when it did.</param>
    public void AwaitKing(Func<bool>? answer = null) => Until(() =>
    {
        if (answer?.Invoke() != true)
            ClearTheWay();
        return IsKingFree;
    }, within: 120, what: "the king to be free");

    /// <summary>One step out of what stands in the way: a finished ad's button, a dialog's page or a panel's way out.</summary>
    void ClearTheWay()
    {
        if (World.Find<PlaceholderAd>()?.DoneButton is { } done && CanTap(done))
            Tap(done);
        else if (!ReadDialog() && SceneCacheController.IsAnyPanelOpen && WayOutOfPanel() is { } button)
        {
            Tap(button);
            Wait(0.5f);
        }
    }

    /// <summary>Gives a story dialog a second and a tap. False when none is showing.</summary>
    public bool ReadDialog()
    {
        if (DialogPanelController.Instance?.IsActive() != true)
            return false;
        Wait(1);
        if (DialogPanelController.Required.IsActive())
            Tap(ScreenCenter);
        return true;
    }

    /// <inheritdoc cref="Walk(Vector3, float)"/>
    public void Walk(Component to, float within = 0.5f) => Walk(to.Position, within);

    /// <summary>Drags the joystick until the king is that near the place, around whatever is in the way, and lets go.</summary>
    public void Walk(Vector3 to, float within = 0.5f)
    {
        for (var legs = 0; King.Position.FlatDistance(to) > within; legs++)
        {
            AwaitKing();
            if (legs > 40 || Route.Find(King.Position, to, within) is not { } way)
                throw new PlayException($"The king finds no way from {King.Position} to {to}.");
            Follow(way, () => King.Position.FlatDistance(to) <= within);
        }
    }

    /// <summary>Holds the joystick one way (up is north) for a time, and lets go.</summary>
    public void Steer(Vector2 direction, float seconds)
    {
        var grip = GripStick();
        Pointer.QueueMove(Tilted(grip, direction));
        Wait(seconds);
        Release();
    }

    static Button? WayOutOfPanel() => RewardPanelController.Instance is { } reward && reward.IsOpen()
        ? Array.Find([reward.OpenOrSpeedupButton, reward.ContinueButton], CanTap)
        : World.FindAll<Button>().Find(button => IsWayOut(button) && CanTap(button));

    static bool IsWayOut(Button button) =>
        button.Owner.Name == "close" || button == KingUpgradeUnlockPanel.Instance?.ContinueButton
        || button == SailingIntroPanelController.Instance?.ContinueButton;

    static Vector2 Tilted(Vector2 grip, Vector2 direction) => grip + direction.Normalized() * Screen.Height * StickThrow;

    void Follow(Stack<Vector3> way, Func<bool> hasArrived)
    {
        var (grip, started) = (GripStick(), Time.SinceStart);
        while (!hasArrived() && IsKingFree && Time.SinceStart - started < RouteLife)
        {
            while (way.Count > 1 && King.Position.FlatDistance(way.Peek()) < WaypointReach)
                way.Pop();
            var tilted = Tilted(grip, (way.Peek() - King.Position).XZ());
            // A drag goes on over a widget, but does not begin on one.
            MoveTo(CameraController.Required.IsDragging() || Canvas.HitTest(tilted) is null
                ? tilted
                : Compass.Select(direction => Tilted(grip, direction)).FirstOrDefault(point => Canvas.HitTest(point) is null));
        }
        Release();
    }

    /// <summary>Presses somewhere down the middle of the screen where no widget is, and none within the stick's throw.</summary>
    /// <remarks>A panel that has just closed covers the screen while it fades: the player waits for it to go.</remarks>
    Vector2 GripStick()
    {
        var grip = FreeGrip();
        for (var waited = 0f; grip == default && waited < FadeOfAPanel; waited += (float)FrameTime.TotalSeconds)
        {
            Step();
            grip = FreeGrip();
        }
        if (grip == default)
            throw new PlayException($"The king cannot be steered through {Canvas.HitTest(ScreenCenter)?.Owner}.");
        Press(grip);
        return grip;
    }

    const float FadeOfAPanel = 2;

    static Vector2 FreeGrip() => Enumerable.Range(2, 15)
        .Select(row => Screen.Size * new Vector2(0.5f, row / 20f))
        .Where(point => Canvas.HitTest(point) is null)
        .OrderBy(point => Compass.Count(direction => Canvas.HitTest(Tilted(point, direction)) is not null))
        .FirstOrDefault();
}
