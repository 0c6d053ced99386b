namespace Valdrenn.Engine;

/// <summary>A seeded source of chance. Art and scenery roll their own, so that looks never shift the game's luck.</summary>
public sealed class Dice(int seed)
{
    readonly Random random = new(seed);

    /// <summary>Dice of their own for what stands at a place: the same at every visit.</summary>
    public static Dice At(Vector3 place) =>
        new(BitConverter.SingleToInt32Bits(place.X) * 73856093 ^ BitConverter.SingleToInt32Bits(place.Z) * 19349663);

    /// <summary>Dice of their own for a thing known by its name, wherever it stands: the same in every run.</summary>
    public static Dice Of(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = unchecked((hash ^ letter) * 16777619);
        return new(unchecked((int)hash));
    }

    /// <summary>From 0 up to 1.</summary>
    public float Value => random.NextSingle();

    public Vector2 OnUnitCircle => Rotations.Yaw(Range(0f, 360f)).Turn(Vector3.UnitZ).XZ();

    public Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    public Vector3 OnUnitSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            return (OnUnitCircle * MathF.Sqrt(1 - height * height)).OnGround(height);
        }
    }

    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    /// <summary>The upper bound is never drawn; an empty range gives the lower one.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive > min ? random.Next(min, maxExclusive) : min;

    public float Range(float min, float max) => float.Lerp(min, max, Value);

    public bool Chance(float probability) => Value < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }
}
