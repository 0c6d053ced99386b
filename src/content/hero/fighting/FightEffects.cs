/*
 * Pairs each effect id of the fights with the builder of its objects. Other templates put the ids
 * in their effect fields, and Rows supplies the matching entries, so an id without a row has
 * nothing to show. Five effects are one-shots, while the raid's circle and trail are plain rows
 * with no duration given here.
 */
namespace Valdrenn.Content;

public static class FightEffects
{
    public const string Hit = "fighter_hit";
    public const string Death = "fighter_death";
    public const string Slam = "brute_slam";
    public const string Splat = "ooze_splat";
    public const string Telegraph = "enemy_telegraph";
    public const string RaidCircle = "raid_circle";
    public const string RaidTrail = "raid_trail";

    static readonly Color Raid = Color.Hex(0xFF3B5C);

    /// <summary>
    /// The amounts given to Lowered undo the placement two units up: a slam comes down all the way
    /// to the ground, a hit to one unit and a death to 0.6. The splat is not lowered.
    /// </summary>
    public static VFXConfig.VFXMap[] Rows() =>
    [
        EffectCatalog.OneShot(Hit, () => Lowered(1, Effects.HitSpark())),
        EffectCatalog.OneShot(Death, () => Lowered(1.4f, Effects.Poof(0.8f, Color.Hex(0xCDB4F0)), Effects.Chips(Palette.Purple))),
        EffectCatalog.OneShot(Slam, () => Lowered(2, Effects.Ring(Palette.White, 3.5f), Effects.Dust(1.2f))),
        EffectCatalog.OneShot(Splat, () => Effects.Chips(ProjectileTemplates.Ooze, count: 10)),
        EffectCatalog.OneShot(Telegraph, Warning, seconds: 0.75f),
        new(RaidCircle, () => new SceneObject("Raid circle").With(new LandCircle { Heals = false, Rim = Raid })),
        new(RaidTrail, () => new SceneObject("Raid trail").With(
            new TrailRenderer { Width = 1.1f, Lifetime = 0.6f, StartColor = Raid, EndColor = Raid.WithAlpha(0) })),
    ];

    /// <summary>Effects of fights are placed two units up, which is above a goblin's head.</summary>
    static SceneObject Lowered(float by, params SceneObject[] parts) =>
        new("Effect", new SceneObject("Lowered", parts).At(0, -by, 0));

    /// <summary>
    /// The mark hangs on a child, so its height of 4.3 is kept wherever the effect's root is put.
    /// At a period of 0.3 it pulses two and a half times in its 0.75 seconds.
    /// </summary>
    static SceneObject Warning() => new("Warning",
        new SceneObject("Mark").At(0, 4.3f, 0)
            .With(new WorldText { Text = "!", Size = 1.6f, Color = Theme.Highlight }, new Pulse { Period = 0.3f }));
}
