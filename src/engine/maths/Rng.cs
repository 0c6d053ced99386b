namespace Valdrenn.Engine;

/// <summary>The game's one source of luck: the shared <see cref="Dice"/>, seeded at the start.</summary>
public static class Rng
{
    static Dice dice = new(0);

    public static float Value => dice.Value;
    public static Vector2 OnUnitCircle => dice.OnUnitCircle;
    public static Vector2 InsideUnitCircle => dice.InsideUnitCircle;
    public static Vector3 OnUnitSphere => dice.OnUnitSphere;
    public static Vector3 InsideUnitSphere => dice.InsideUnitSphere;

    public static void Seed(int seed) => dice = new(seed);

    /// <inheritdoc cref="Dice.Range(int, int)"/>
    public static int Range(int min, int maxExclusive) => dice.Range(min, maxExclusive);

    public static float Range(float min, float max) => dice.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => dice.Pick(items);

    public static void Shuffle<T>(IList<T> items) => dice.Shuffle(items);
}
