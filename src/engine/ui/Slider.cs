namespace Valdrenn.Engine;

/// <summary>A bar that shows a value between 0 and its maximum.</summary>
public sealed class Slider : UiComponent
{
    /// <summary>Stretched over the filled share of its parent.</summary>
    public required UiRect Fill { get; init; }

    /// <summary>From the top, in place of from the left.</summary>
    public bool FillsDownwards { get; init; }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1;

    /// <summary>Clamped; what is not a number counts as 0.</summary>
    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, MathF.Max(MaxValue, 0));
            var share = MaxValue > 0 ? field / MaxValue : 0;
            if (FillsDownwards)
                Fill.AnchorMin = new(0, 1 - share);
            else
                Fill.AnchorMax = new(share, 1);
            Fill.Owner.SetActive(field > 0);
        }
    }

    protected override void OnCreate() => Value = Value;
}
