namespace Valdrenn.Engine;

/// <summary>Plays clips by parameter: a bool switches a loop, a trigger starts a clip. Unknown names are ignored.</summary>
public sealed class Animator : ClipPlayer
{
    public const string SpeedParameter = "Speed";

    Clip? triggered;

    /// <summary>The clip starts with the next tick, so it can still be taken back.</summary>
    public void SetTrigger(string? name)
    {
        if (name is null || IndexOf(name) is not (>= 0 and var index) || Clips[index].Playback == Playback.Loop)
            return;
        StartTriggered();
        triggered = Clips[index];
    }

    public void ResetTrigger(string? name)
    {
        if (triggered?.Name == name)
            triggered = null;
    }

    public void SetBool(string? name, bool value)
    {
        if (name is not null && IndexOf(name) is >= 0 and var index && Clips[index].Playback == Playback.Loop)
            Loops[index].IsOn = value;
    }

    public bool GetBool(string name) => IndexOf(name) is >= 0 and var index && Loops[index].IsOn;

    public void SetFloat(string name, float value)
    {
        if (name == SpeedParameter)
            Speed = value;
    }

    protected override void OnDeactivate()
    {
        triggered = null;
        base.OnDeactivate();
    }

    protected override void Tick()
    {
        StartTriggered();
        base.Tick();
    }

    void StartTriggered()
    {
        if (triggered is not null)
            PlayThrough(triggered);
        triggered = null;
    }
}
