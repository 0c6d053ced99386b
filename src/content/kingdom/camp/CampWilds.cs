namespace Valdrenn.Content;

/// <summary>The camp's trees and rocks: groves beside the buildings that live on them, and woods sown over the rest.</summary>
public static class CampWilds
{
    const float Spacing = 3.9f;

    /// <summary>Within this radius every node is placed by hand.</summary>
    const float TendedRadius = 24;

    /// <summary>Woods thinner than this, at their edge, hold dead trees.</summary>
    const float DeadfallEdge = 0.53f;

    /// <summary>The dead trees' ids in the save follow on from this one, in the order they are sown.</summary>
    const uint FirstDeadfallId = 44000;

    /// <summary>How far the camera sees, east and north, when it pulls out over the whole land.</summary>
    static readonly Vector2 Horizon = new(96, 124);

    static readonly Vector2[] Timber =
    [
        new(-3.8f, -7.2f), new(-7.4f, -7), new(-5.6f, -10.2f), new(-3.4f, -12.6f), new(4.6f, -6.6f), new(5.6f, -10),
        new(-3.5f, 14.5f), new(1, 15.5f), new(5, 14), new(9, 11.5f), new(11.2f, 8),
        new(-22, 5.5f), new(-18.8f, 7.2f), new(-24, 1.5f), new(-23.5f, -2.5f), new(-21, -11), new(-1, 19.5f), new(3.4f, 19.6f),
    ];

    static readonly Vector2[] Granite =
        [new(17.6f, -1.6f), new(21, -3), new(19.5f, 2.4f), new(18.4f, 6), new(5.6f, -18.6f), new(9, -20.4f)];

    static readonly Vector2[] Orchard =
        [new(9.5f, 17), new(7.6f, 20.6f), new(-20, -15), new(-20, -19.4f), new(-6.5f, -28), new(-19, -24)];

    public static Scene Nodes(GroundBuilder ground) =>
    [
        .. Timber.Select((at, i) => (i % 3 == 2 ? ResourceNodes.Broadleaf(i / 3) : ResourceNodes.Pine(i / 2)).At(at.OnGround())),
        .. Granite.Select((at, i) => ResourceNodes.Rock(i).At(at.OnGround())),
        .. Orchard.Select((at, i) => ResourceNodes.FruitTree(i).At(at.OnGround())),
        .. Sown(ground, TendedRadius, CampPlan.FullRadius - 1).Select((at, i) => NodeAt(ground, at, i)?.At(at.OnGround()))
        .OfType<SceneObject>(),
    ];

    /// <summary>The ground whose <see cref="Backdrop"/> was laid out last, and that backdrop, which no object shows.</summary>
    static (GroundBuilder Ground, Scenery Scenery)? backdrop;

    /// <summary>The woods beyond the king's reach, and bushes in the glades within it.</summary>
    /// <remarks>They stand where the same ground and the same dice put them at every visit: they are laid out once.</remarks>
    public static SceneObject Backdrop(GroundBuilder ground)
    {
        if (backdrop is not { } laid || laid.Ground != ground)
            backdrop = laid = (ground, LaidOut(ground));
        return new SceneObject("Backdrop").With(new Scenery(laid.Scenery));
    }

    static Scenery LaidOut(GroundBuilder ground)
    {
        var (scenery, dice) = (new Scenery(), new Dice(5));
        foreach (var at in Sown(ground, CampPlan.FullRadius + 2.5f, Horizon.Length())
            .Where(at => dice.Chance(0.15f + 0.5f * Density(ground, at))))
            scenery.Add(TreeModels.Pine(dice.Range(0, TreeModels.Variants)), at, dice.Range(0f, 360f), dice.Range(1.1f, 1.5f));
        foreach (var at in Sown(ground, 8, CampPlan.FullRadius)
            .Where(at => Density(ground, at) < 0.5f && dice.Chance(0.2f) && !IsTaken(at)))
            scenery.Add(Bush(dice.Pick<Color?>([null, Palette.White, Palette.Pink])), at, dice.Range(-30f, 30f),
                dice.Range(0.7f, 1));
        return scenery;
    }

    static Model Bush(Color? blossom) =>
        Model.Standing("Bush", blossom, m => Plants.Bush(m, Palette.Leaf, blossom), Material.Foliage);

    static bool IsTaken(Vector2 at) => Timber.Concat(Granite).Concat(Orchard).Any(node => Vector2.Distance(node, at) < 3);

    static float Density(GroundBuilder ground, Vector2 at) => ground.Drift(at * 1.25f + new Vector2(40, 15));

    // Like grows beside like: a second, slower drift parts quarries, woods and orchards. At the thin edge of a wood stand
    // the trees that the blight killed, which are cleared for good.
    static SceneObject? NodeAt(GroundBuilder ground, Vector2 at, int variant) =>
        Density(ground, at) < 0.5f || IsTaken(at) ? null : ground.Drift(new Vector2(at.Y, -at.X) * 0.8f) switch
        {
            < 0.3f => ResourceNodes.Rock(variant),
            < 0.62f when Density(ground, at) < DeadfallEdge => ResourceNodes.Deadfall(FirstDeadfallId + (uint)variant, variant),
            < 0.62f => ResourceNodes.Pine(variant),
            < 0.79f => ResourceNodes.Broadleaf(variant),
            _ => ResourceNodes.FruitTree(variant),
        };

    /// <summary>Points of a shaken honeycomb, in a ring, where nothing else lies.</summary>
    static IEnumerable<Vector2> Sown(GroundBuilder ground, float from, float to)
    {
        foreach (var at in Wild(ground))
        {
            if (at.Length() > from && at.Length() < to)
                yield return at;
        }
    }

    /// <summary>The ground whose <see cref="Wild"/> points were found last, and those points.</summary>
    static (GroundBuilder? Ground, Vector2[] Points) wild = (null, []);

    /// <summary>
    /// Every point of the shaken honeycomb where nothing else lies, in order. The camp sows three rings of them, so they
    /// are found once for its ground.
    /// </summary>
    static Vector2[] Wild(GroundBuilder ground)
    {
        if (wild.Ground == ground)
            return wild.Points;
        var (dice, count) = (new Dice(11), Horizon / Spacing);
        List<Vector2> points = [];
        for (var row = -(int)count.Y; row <= count.Y; row++)
        {
            for (var column = -(int)count.X; column <= count.X; column++)
            {
                var at = new Vector2(column + row % 2 / 2f, row) * Spacing + dice.InsideUnitCircle * 0.75f;
                if (!CampPlan.IsReserved(at) && ground.IsWild(at, margin: 1.5f))
                    points.Add(at);
            }
        }
        wild = (ground, [.. points]);
        return wild.Points;
    }
}
