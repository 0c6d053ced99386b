namespace Valdrenn.WorldMap;

/// <summary>What the siege's machines share.</summary>
static class SiegeAnimations
{
    /// <summary>Turned about the vertical alone, towards a point at its own height.</summary>
    public static Quaternion Facing(Vector3 from, Vector3 to) =>
        (to - from) with { Y = 0 } is var way && way.LengthSquared() > 1e-6f ? Rotations.LookAlong(way) : Quaternion.Identity;

    public static void Burst(string? effect, Vector3 at, float scale) =>
        AssetSingleton<VFXConfig>.Instance.Spawn(effect, at)?.LocalScale = new Vector3(scale);
}
