namespace Valdrenn.Tools;

// The treasure tower: its gate on the map, and the nodes of a floor, tapped as a player taps them.
public sealed partial class GameDriver
{
    /// <summary>The tower's floor is laid out and can be tapped: no fade, panel or dialog is in the way.</summary>
    public static bool IsTowerFree => Scenes.Active == SceneNames.Tower && TowerLayoutController.Instance is { Nodes.Count: > 0 }
        && CameraController.Instance is { disableInputs: false } && !SceneCacheController.IsAnyPanelOpen
        && LoadingScreen.Instance is not { IsActive: true } && !Runtime.IsHeld && !Tween.IsTweening(CameraController.Required.Owner);

    /// <summary>Taps the tower's hex on the map and waits for its gate.</summary>
    public void OpenTowerGate()
    {
        var tile = World.Find<TowerWorldTileController>() ?? throw new PlayException("The map has no tower.");
        CloseMapCard();
        BringIntoView(tile);
        TapOnMap(tile);
        Until(() => TowerEntryPanel.Instance?.IsOpen() == true && TowerEntryPanel.Required.Container.IsActive, within: 5,
            what: "the tower's gate");
        Wait(0.5f);
    }

    /// <summary>Enters or resumes from the open gate, and waits until the floor can be tapped, past the help.</summary>
    public void EnterTower()
    {
        var gate = TowerEntryPanel.Required;
        Tap(CanTap(gate.ResumeButton) ? gate.ResumeButton : gate.EnterButton);
        AwaitTower();
    }

    /// <summary>Closes the tower's help if it shows, and waits until the floor can be tapped.</summary>
    public void AwaitTower()
    {
        Until(() => Scenes.Active == SceneNames.Tower && LoadingScreen.Instance is not { IsActive: true }, within: 10,
            what: "the tower");
        Until(() =>
        {
            if (TowerInfoPanel.Instance is { } help && help.IsOpen() && CanTap(help.CloseButton))
            {
                Wait(2);
                Tap(help.CloseButton);
            }
            return IsTowerFree || TowerNextFloorPanel.Instance?.IsOpen() == true
                || TowerNextBonusFloorPanel.Instance?.IsOpen() == true || TowerExitPanel.Instance?.IsOpen() == true;
        }, within: 10, what: "the tower's floor to be free");
        Wait(0.3f);
    }

    /// <summary>Taps the ground at a node, beside the widgets that stand over others.</summary>
    public void TapNode(TowerNodeController node)
    {
        Until(() => IsTowerFree, within: 5, what: "the tower's floor to be free");
        var camera = CameraController.Required.Camera;
        foreach (var (dx, dz) in new[] { (0f, 0f), (0f, -1.5f), (1.5f, 0f), (-1.5f, 0f), (0f, 1.5f) })
        {
            var at = camera.WorldToScreen(node.Position + new Vector3(dx, 0, dz)).XY();
            if (at.X < 0 || at.Y < 0 || at.X > Screen.Size.X || at.Y > Screen.Size.Y || Canvas.HitTest(at) is not null)
                continue;
            Tap(at);
            return;
        }
        throw new PlayException($"{node.Owner} is covered or off screen.");
    }
}
