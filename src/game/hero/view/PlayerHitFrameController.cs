namespace Valdrenn.Hero;

/// <summary>Flashes a frame around the screen each time the king is hit.</summary>
public sealed class PlayerHitFrameController : Component
{
    public required FadeGroup Frame { get; init; }

    /// <summary>Opacity lost per second.</summary>
    public required float LerpSpeed { get; init; }

    public void ShowFrame() => Frame.Alpha = 1;

    public void ResetLerp() => Frame.Alpha = 0;

    protected override void OnCreate() => ResetLerp();

    protected override void OnBegin()
    {
        if (PlayerController.Instance is { } king)
            OnPlayerSpawn(king);
        PlayerSpawnerController.Instance?.onPlayerSpawn += OnPlayerSpawn;
    }

    protected override void Tick() => Frame.Alpha = Maths.MoveTowards(Frame.Alpha, 0, Time.Delta * LerpSpeed);

    void OnPlayerSpawn(PlayerController king)
    {
        king.HPController.onBeingHit += OnPlayerHit;
        ResetLerp();
    }

    void OnPlayerHit(HPController king, int damage, SceneObject? source) => ShowFrame();
}
