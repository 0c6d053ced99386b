/*
 * Spawns the icons of a reward and takes each through two stages on its own. BurstIconsFromWorld
 * turns a world point into a screen point and hands over to BurstIcons, which clones the icon
 * template, staggers the starts and scatters the clones. As each one lands, its callback calls
 * FlyHome, which runs the flight and the shrinking side by side and destroys the clone when the
 * shrinking ends.
 */
namespace Valdrenn.Foundation;

// The reward animation: icons scatter from a point, fly to their counter, and pop.
public static partial class SceneCacheController
{
    const float BurstStagger = 0.05f;
    const float BurstEndScale = 0.3f;
    const int BuzzBelowIcons = 20;

    /// <param name="parent">The layer above the HUD and the panels when none is given.</param>
    /// <param name="moveTo">Without a target the icons shrink where they landed.</param>
    /// <param name="animationTime">Of the scatter, and again of the flight.</param>
    public static void BurstIcons(
        string icon, Vector3 position, SceneObject? parent, SceneObject? moveTo, int count, float animationTime,
        float scale = 1, string highlightText = "")
    {
        var template = AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(AssetSingleton<GameConfig>.Instance.IconTemplate);
        parent ??= ContextUIController.Instance.ParentLastSiblings;
        for (var i = 0; i < count && template is not null; i++)
        {
            var cell = template.Instantiate(parent, position.XY().WithZ());
            if (cell.Get<IconController>() is not { } widget)
            {
                cell.Destroy();
                continue;
            }
            cell.LocalScale = new(scale);
            widget.Init(Utils.GetIcon(icon), highlightText);
            var away = Rng.InsideUnitCircle;
            // A draw at the very centre has no direction, and normalizing it would give NaN; such
            // an icon stays where it is.
            away = away.Length() > 1e-5f ? Vector2.Normalize(away) : Vector2.Zero;
            // The throw is a tenth to a fifth of the screen's width, so 100 to 200 on a screen
            // 1000 wide.
            var landing = cell.Position + (away * Screen.Width / Rng.Range(5f, 10f)).WithZ();
            Tween.Move(cell, landing, animationTime).After(i * BurstStagger).Eased(Ease.OutExpo)
                .OnComplete(() => FlyHome(cell, moveTo, animationTime, buzz: count < BuzzBelowIcons));
        }
    }

    /// <inheritdoc cref="BurstIcons"/>
    public static void BurstIconsFromWorld(
        string icon, Vector3 fromWorldPos, SceneObject? parent, SceneObject? moveTo, int count, float animationTime,
        float scale = 1, string highlightText = "")
    {
        if (CameraController.Instance is { } rig)
            BurstIcons(icon, rig.Camera.WorldToScreen(fromWorldPos), parent, moveTo, count, animationTime, scale, highlightText);
    }

    static void FlyHome(SceneObject cell, SceneObject? moveTo, float seconds, bool buzz)
    {
        // Checked on landing, since the target may have gone during the scatter, and kept for the
        // callback below, which buzzes only for icons that flew.
        var flies = moveTo is { IsAlive: true };
        if (flies)
            Tween.Move(cell, moveTo!.Position, seconds).Eased(Ease.InOutExpo);
        Tween.Scale(cell, BurstEndScale, seconds).Eased(Ease.InBack).OnComplete(() =>
        {
            AssetSingleton<AudioController>.InstanceOrNone?.Play2DAudioClip("pop", rangePitch: true);
            if (buzz && flies)
                Haptics.Light();
            cell.Destroy();
        });
    }
}
