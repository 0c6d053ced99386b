namespace Valdrenn.Foundation;

/// <summary>Washes its object's meshes out to white, and lets their colours return.</summary>
public sealed class ToonMaterialFlasher : Component
{
    const float FlashSeconds = 0.8f;
    const float End = 1.1f;

    List<MeshRenderer>? MeshRenderers;
    float lerpValue;
    bool isFlashing;
    int direction = 1;

    public bool AutoDestroyWhenFinished { get; set; } = true;

    /// <summary>Go on fading out and in by turns.</summary>
    public bool Loop { get; set; }

    /// <param name="perc">How much of the flash is already over.</param>
    public void Flash(float perc)
    {
        MeshRenderers ??= Owner.GetAllInChildren<MeshRenderer>(includeInactive: true);
        if (!isFlashing)
            ToonMaterialFlasherController.Required.Add(this);
        (lerpValue, isFlashing) = (perc, true);
    }

    public void ResetFlash()
    {
        (lerpValue, isFlashing, direction) = (End + 0.1f, true, 1);
        UpdateFlash(0);
    }

    /// <summary>False once it has nothing more to do.</summary>
    public bool UpdateFlash(float deltaTime)
    {
        if (!isFlashing)
            return false;
        lerpValue += deltaTime / FlashSeconds;
        var intensity = Maths.Clamp01(direction > 0 ? 1 - lerpValue : lerpValue);
        foreach (var renderer in MeshRenderers ?? [])
            renderer.Flash = intensity;
        if (lerpValue <= deltaTime + End)
            return true;

        if (AutoDestroyWhenFinished)
            RemoveFromOwner();
        else if (Loop)
            (lerpValue, direction) = (0, -direction);
        return isFlashing = Loop && IsAlive;
    }
}
