/*
 * Runs the growth of the circle as a routine, started by IncreaseRadius when it is asked to
 * animate. ShowGrowth takes input and control from the king, flies the camera out, raises Diameter
 * and flies back. The healed land itself is moved by Tick, which follows Diameter and tells the
 * listeners.
 */
namespace Valdrenn.Kingdom;

// The camera pulls out over the whole camp, watches the land heal, and returns to the king.
public partial class CircleLandController
{
    const float LeadInSeconds = 1;
    const float PullOutSeconds = 2;
    const float GrowSeconds = 2.5f;
    const float AdmireSeconds = 2.5f;
    const float ReturnSeconds = 1;

    public bool IsAnimating { get; private set; }

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    float OverviewSize => GameConfig.CameraZoomPerRadiusUnit * Diameter;

    IEnumerator<Wait> AnimateCircleUpdateCinematic(float amount)
    {
        // Growth of 0 skips the camera flight but still reaches the permission request below.
        if (amount > 0)
            yield return Wait.For(ShowGrowth(amount, CameraController.Required));
        if (PlayerLevelXPController.Instance.level >= GameConfig.AppNotifRequestLevel)
            AssetSingleton<NotificationsManager>.Instance.RequestPermission();
    }

    IEnumerator<Wait> ShowGrowth(float amount, CameraController rig)
    {
        IsAnimating = true;
        Utils.SetInputState(false);
        // Read before the first flight changes it, so that the last flight can restore the
        // player's zoom.
        var playSize = rig.Camera.OrthographicSize;
        yield return Wait.Seconds(LeadInSeconds);

        Sounds.Play("royal_0", rangePitch: true);
        PlayerController.Instance?.SetControl(false);
        CameraFlight.To(rig, () => Vector3.Zero, OverviewSize, PullOutSeconds);
        yield return Wait.Seconds(PullOutSeconds);

        // Raised only once the camera is out, because Tick starts to widen the land as soon as
        // Diameter differs. OverviewSize also grows with it, so the next flight zooms out further.
        Diameter += amount;
        SetDiameter(UpgradeCircleVFX, 0);
        UpgradeCircleVFX?.SetActive(true);
        // The upgrade disc sweeps from the centre to the whole new diameter, not just across the
        // added ring.
        CameraFlight.To(rig, () => Vector3.Zero, OverviewSize, GrowSeconds).Eased(Ease.OutExpo)
            .OnUpdate(share => SetDiameter(UpgradeCircleVFX, share * Diameter));
        yield return Wait.Seconds(GrowSeconds + AdmireSeconds);

        CameraFlight.To(rig, () => PlayerController.Instance?.Position ?? Vector3.Zero, playSize, ReturnSeconds);
        yield return Wait.Seconds(ReturnSeconds);

        Utils.SetInputState(true);
        PlayerController.Instance?.SetControl(true);
        IsAnimating = false;
    }
}
