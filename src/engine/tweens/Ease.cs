/*
 * Derives the out and in-out easings from the in curves, so a new family needs only its in
 * formula. Static fields initialise from top to bottom, and Out and InOut capture the delegate
 * they are given, so an in curve must stand above the fields built from it.
 */
namespace Valdrenn.Engine;

/// <summary>Maps a tween's progress, 0 to 1, to how far it has come. <see cref="Curve.Evaluate"/> is one too.</summary>
public delegate float Easing(float progress);

public static class Ease
{
    const float Overshoot = 1.70158f;

    public static readonly Easing Linear = t => t;

    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing OutQuad = Out(InQuad);
    public static readonly Easing InOutQuad = InOut(InQuad);

    public static readonly Easing InQuart = t => t * t * t * t;
    public static readonly Easing OutQuart = Out(InQuart);
    public static readonly Easing InOutQuart = InOut(InQuart);

    public static readonly Easing InQuint = t => t * t * t * t * t;
    public static readonly Easing OutQuint = Out(InQuint);
    public static readonly Easing InOutQuint = InOut(InQuint);

    /// <summary>
    /// The power alone gives about 0.001 at 0, which would make a tween jump slightly at its start.
    /// </summary>
    public static readonly Easing InExpo = t => t <= 0 ? 0 : MathF.Pow(2, 10 * (t - 1));
    public static readonly Easing OutExpo = Out(InExpo);
    public static readonly Easing InOutExpo = InOut(InExpo);

    /// <summary>
    /// Dips below 0 first: about -0.088 at 0.5.
    /// </summary>
    public static readonly Easing InBack = t => t * t * (t + Overshoot * (t - 1));
    public static readonly Easing OutBack = Out(InBack);
    public static readonly Easing InOutBack = InOut(InBack);

    static Easing Out(Easing easeIn) => t => 1 - easeIn(1 - t);

    /// <summary>
    /// InOutQuad at 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    static Easing InOut(Easing easeIn) => t => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;
}
