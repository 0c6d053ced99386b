namespace Valdrenn.Combat;

/// <summary>
/// A barricade of the arena. The horde wears it down by pressing on it, a point a second; an elite brings it to its last
/// point at once, and the next ordinary blow breaks it.
/// </summary>
public sealed class WallController : Component
{
    const float DamageInterval = 1;
    const float SinkDepth = 15;
    const float SinkTime = 0.5f;
    const float HitFlash = 0.5f;

    Collider? wallCollider;

    public int HP { get; set; }

    /// <summary>Seconds since the last blow.</summary>
    public float TimeDamage { get; private set; }

    public bool IsDestroyed() => HP < 0;

    protected override void OnCreate() => wallCollider = Owner.Get<Collider>();

    protected override void LateTick()
    {
        if (HP < 0)
            return;
        wallCollider?.Enabled = Utils.IsVisible(Position);
        TimeDamage += Time.Delta;
    }

    bool CanBeDamaged => HP >= 0 && TimeDamage > DamageInterval && !CameraHighlightController.IsBusy
        && !SceneCacheController.IsAnyPanelOpen;

    /// <summary>Only an enemy that keeps pressing wears it down: the step in which it first touches does not count.</summary>
    protected override void OnContactStay(Contact contact) => Press(contact.Collider);

    void Press(Collider other)
    {
        if (!CanBeDamaged || other.Owner.Get<NPCEnemyRoguelikeController>() is not { } enemy)
            return;
        TimeDamage = 0;
        HP--;
        if (enemy.IsElite)
            HP = 0;
        if (HP < 0)
            Break();
        else if (Utils.IsVisible(Position))
            (Owner.Get<ToonMaterialFlasher>() ?? Owner.Add(new ToonMaterialFlasher())).Flash(HitFlash);
    }

    void Break()
    {
        wallCollider?.Enabled = false;
        Tween.Move(Owner, Position - Vector3.UnitY * SinkDepth, SinkTime).OnComplete(Owner.Destroy);
        AssetSingleton<VFXConfig>.Instance.Spawn(AssetSingleton<GameConfig>.Instance.BuildingSmokeVFX, Position);
    }
}
