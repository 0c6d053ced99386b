namespace Valdrenn.Display;

/// <summary>
/// Which shadow casters have stood still, so that their depths can be kept from one frame to the next and only what
/// moves is drawn again. A texel keeps the nearest depth whatever the order, so the map comes out as if all were drawn.
/// </summary>
sealed class StillCasters
{
    HashSet<Caster> seen = [];
    HashSet<Caster> seenBefore = [];
    Matrix4x4? map;

    /// <summary>Those whose depths are kept, all drawn with <see cref="KeptMap"/>.</summary>
    public HashSet<Caster> Kept { get; } = [];

    /// <summary>The map that the kept depths were drawn for; none while nothing is kept.</summary>
    public Matrix4x4? KeptMap { get; private set; }

    /// <summary>Whether a batch's casters can be kept at all: the wind moves those that sway in every frame.</summary>
    public static bool CanKeep(Batch batch) => batch.Material.Sway == 0;

    /// <summary>Takes in a frame's casters, in the map that they are drawn for.</summary>
    /// <returns>True when the kept depths must be drawn anew, for the new <see cref="Kept"/>.</returns>
    public bool Update(ReadOnlySpan<Batch> casters, in Matrix4x4 toMap)
    {
        (seenBefore, seen) = (seen, seenBefore);
        seen.Clear();
        foreach (var batch in casters)
        {
            if (!CanKeep(batch))
                continue;
            foreach (var instance in batch.Instances)
                seen.Add(new(batch, instance));
        }

        // While the view travels the map follows it, and every frame would draw the kept depths anew.
        var resting = map == toMap;
        map = toMap;
        if (!resting)
        {
            Forget();
            return false;
        }
        if (KeptMap == toMap && Kept.IsSubsetOf(seen) && !HasSettled())
            return false;
        Kept.Clear();
        foreach (var caster in seen)
        {
            if (seenBefore.Contains(caster))
                Kept.Add(caster);
        }
        KeptMap = Kept.Count > 0 ? toMap : null;
        return KeptMap is not null;
    }

    public void Forget()
    {
        Kept.Clear();
        KeptMap = null;
    }

    /// <summary>Whether something stood still over the last two frames without being kept yet.</summary>
    bool HasSettled()
    {
        foreach (var caster in seen)
        {
            if (!Kept.Contains(caster) && seenBefore.Contains(caster))
                return true;
        }
        return false;
    }

    /// <summary>A caster's shape and where it stands; its colour and effects do not change its shadow.</summary>
    public readonly record struct Caster(Batch Batch, Vector4 RowX, Vector4 RowY, Vector4 RowZ)
    {
        public Caster(Batch batch, in GpuInstance instance)
            : this(batch, instance.RowX, instance.RowY, instance.RowZ)
        {
        }
    }
}
