/*
 * Builds the stat lines that other panels use as templates. Line lays out the icon, the name and
 * whatever values follow, and the public methods differ in the values they pass and in the holder
 * they attach. Each call makes a fresh line with no stat in it yet, and the holder keeps the
 * references through which it is filled. Simple stands apart, with an icon and one text only.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The lines in which stats are listed on parchment.</summary>
static class StatRows
{
    /// <summary>
    /// Shared by all the lines here, so that a locked stat looks the same wherever it is listed.
    /// </summary>
    static readonly Color Locked = Theme.FadedBrown.WithAlpha(0.7f);

    public static SceneObject Stat() => Line(out var icon, out var name, Figure(out var value))
        .With(new StatHolder
        {
            StatIcon = icon, StatName = name, StatValue = value, LockedColor = Locked,
            UnlockedColor = Theme.Brown
        });

    /// <summary>With the colour of the rarity that unlocks it.</summary>
    public static SceneObject GearStat() =>
        Line(out var icon, out var name, Figure(out var value), Icon("lock", 44).As(out var locked),
            RarityMark(out var rarity))
            .With(new StatHolder
            {
                StatIcon = icon, StatName = name, StatValue = value, LockedContainer = locked, RarityImage = rarity,
                LockedColor = Locked, UnlockedColor = Theme.Brown,
            });

    /// <summary>With the colour of the rarity that brought it, which tells apart two stats of one kind.</summary>
    public static SceneObject RarityStat() => Line(out var icon, out var name, Figure(out var value), RarityMark(out var rarity))
        .With(new StatHolder
        {
            StatIcon = icon, StatName = name, StatValue = value, RarityImage = rarity, LockedColor = Locked,
            UnlockedColor = Theme.Brown,
        });

    /// <summary>
    /// Shows the present value, an arrow and the value after the merge, which has a colour of its
    /// own. It carries a MergeStatHolder, because a plain StatHolder line has just one value.
    /// </summary>
    public static SceneObject Merge() =>
        Line(out var icon, out var name, Figure(out var now), Icon("arrow", 40), Figure(out var next).Tinted(Theme.Enough),
                RarityMark(out var rarity))
            .With(new MergeStatHolder
            {
                StatIcon = icon, StatName = name, StatValue = now, NextStatValue = next, RarityImage = rarity,
                LockedColor = Locked, UnlockedColor = Theme.Brown,
            });

    /// <summary>
    /// Made without a sprite, only with its size, so the mark stays blank until the holder's
    /// RarityImage is given one.
    /// </summary>
    static SceneObject RarityMark(out Image rarity) => Surface(out rarity, null).Sized(48, 54);

    /// <summary>
    /// Has no label for a value, so StatValue stays unset and the name label has to carry the whole
    /// text.
    /// </summary>
    public static SceneObject Simple() => Row(Icon(out var icon, Theme.SmallIcon), Body(out var name)).Spaced(Theme.SmallGap)
        .With(new StatHolder { StatIcon = icon, StatName = name, LockedColor = Locked, UnlockedColor = Theme.Brown });

    /// <summary>
    /// The name takes up the spare width and so pushes the values to the right end, where they line
    /// up from row to row. The values keep the order in which they are passed.
    /// </summary>
    static SceneObject Line(out Image icon, out Label name, params ReadOnlySpan<SceneObject> values) =>
        Row([Icon(out icon, Theme.SmallIcon), Body(out name).Aligned(Anchors.Left).Growing(), .. values]).Spaced(16).Wide();
}
