namespace Valdrenn.Content;

// These run on real time, since panels are shown while the game's time stands still.

/// <summary>Swells and shrinks, to say "tap me".</summary>
public sealed class UiPulse : Component
{
    const float Swell = 0.06f;
    const float Period = 1.1f;

    protected override void Tick() => Owner.Scaled(1 + Swell * MathF.Sin(Time.RealTime * MathF.Tau / Period));
}

public sealed class UiSpin : Component
{
    public required float DegreesPerSecond { get; init; }

    protected override void Tick() => Owner.Turned(0, roll: -Time.RealTime * DegreesPerSecond % 360);
}

/// <summary>Floats up and down about wherever else it is put.</summary>
public sealed class UiBob : Component
{
    const float Height = 9;
    const float Period = 1.4f;

    float lift;

    protected override void Tick()
    {
        var before = lift;
        lift = Height * MathF.Sin(Time.RealTime * MathF.Tau / Period);
        Owner.LocalPosition += new Vector3(0, lift - before, 0);
    }
}

/// <summary>Springs to its size each time that it is activated.</summary>
public sealed class UiPop : Component
{
    const float Seconds = 0.25f;

    Tween? spring;

    public float Delay { get; init; }
    public float From { get; init; }

    protected override void OnActivate()
    {
        spring?.Cancel();
        spring = Tween.Scale(Owner.Scaled(From), 1, Seconds).After(Delay).Eased(Ease.OutBack).Unscaled();
    }
}

/// <summary>Fades away each time that it is activated. Its object needs a fade group.</summary>
public sealed class UiFlash : Component
{
    const float Seconds = 0.9f;

    Tween? fade;

    protected override void OnActivate()
    {
        var group = Owner.Require<FadeGroup>();
        fade?.Cancel();
        fade = Tween.Value(group.Alpha = 1, 0, Seconds, alpha => group.Alpha = alpha).Eased(Ease.InQuad).Unscaled();
    }
}
