namespace Valdrenn.Engine;

/// <summary>A value drawn between two bounds. Write it as one number or as a pair.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    public float Roll(Dice dice) => dice.Range(Min, Max);
}
