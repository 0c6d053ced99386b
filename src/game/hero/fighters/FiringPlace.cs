namespace Valdrenn.Hero;

/// <summary>The spot, just in range on its own side of the target, to which a ranged fighter goes before it shoots.</summary>
sealed class FiringPlace(Fighter fighter)
{
    const float LookAhead = 3;

    Vector3? chosen;
    bool isReached;

    public void Forget() => (chosen, isReached) = (null, false);

    /// <summary>Walks for a frame. True once it is there, or has found terrain in its way.</summary>
    public bool Reach(Vector3 anchor, float range)
    {
        if (isReached)
            return true;
        chosen ??= anchor - (anchor - fighter.Position).Flat().Normalized() * range;
        var (way, eye) = ((chosen.Value - fighter.Position).Flat(), fighter.Position + Vector3.UnitY);
        isReached = way.LengthSquared() < 1
            || Physics.Linecast(eye, eye + way.Normalized() * LookAhead, AssetSingleton<GameConfig>.Instance.TerrainLayer);
        if (!isReached)
            fighter.Advance(way);
        return isReached;
    }

    /// <summary>Follows an anchor that has moved away. True while it stands in range.</summary>
    public bool KeepInRange(Vector3 anchor, float range)
    {
        var inRange = fighter.Position.FlatDistanceSquared(anchor) <= range * range;
        if (inRange)
            fighter.Brace();
        else
            fighter.Advance(anchor - fighter.Position);
        return inRange;
    }
}
