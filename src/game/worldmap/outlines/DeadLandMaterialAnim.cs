namespace Valdrenn.WorldMap;

/// <summary>Makes the mist over the dead land breathe, at a pace of its own.</summary>
public sealed class DeadLandMaterialAnim : Component
{
    MeshRenderer? surface;
    float selectedFrequency, sign = 1, cutoff;

    /// <summary>The range from which its pace is drawn.</summary>
    public Vector2 PulseFrequency { get; init; } = new(0.1f, 0.5f);

    public float MaxAlphaCutoff { get; init; } = 0.4f;

    protected override void OnCreate()
    {
        surface = Owner.Get<MeshRenderer>();
        selectedFrequency = Rng.Range(PulseFrequency.X, PulseFrequency.Y);
    }

    protected override void LateTick()
    {
        cutoff += Time.Delta * sign * selectedFrequency;
        if (cutoff > MaxAlphaCutoff || cutoff < 0)
            sign = cutoff < 0 ? 1 : -1;
        surface?.AlphaCut = cutoff;
    }
}
