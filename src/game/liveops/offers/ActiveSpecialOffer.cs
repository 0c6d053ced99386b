namespace Valdrenn.LiveOps;

/// <summary>An offer that runs, and the seconds it has left. The save holds these records themselves.</summary>
public sealed class ActiveSpecialOffer
{
    public string Id { get; set; } = "";
    public float ActiveDuration { get; set; }
}
