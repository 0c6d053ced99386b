/*
 * Waits in place until the player enters its zone, then joins that object's PlayerKeyController
 * and hovers above it. Its index in the carrier's list sets its height. If the carrier is no
 * longer alive, it returns to its start and can be picked up again.
 */
namespace Valdrenn.Hero;

/// <summary>A key that the king picks up by walking into it, and then carries floating above his head.</summary>
public sealed class KeyController : Component
{
    const float LowestHeight = 9;
    const float Spacing = 3;
    const float VanishSeconds = 0.5f;

    PlayerKeyController? carrier;
    bool consumed;
    Vector3 startPosition;

    /// <summary>Also the name of its icon.</summary>
    public required string Id { get; init; }

    public required WorldSprite Render { get; init; }
    [Names(ContentKind.Sound)]
    public string? KeyCollectSFX { get; init; }

    public void Consume()
    {
        // ConsumeKey has already taken the key off the list, so GetIndexOf would give -1; the flag
        // keeps Tick from moving it while it shrinks.
        consumed = true;
        Tween.Scale(Owner, 0, VanishSeconds).Eased(Ease.InBack).OnComplete(Owner.Destroy);
    }

    protected override void OnCreate() => Render.Sprite = Utils.GetIcon(Id);

    protected override void OnBegin() => startPosition = Position;

    protected override void OnZoneEnter(Collider other)
    {
        if (carrier is not null || other.Owner.Get<PlayerController>() is null)
            return;
        Haptics.Medium();
        Sounds.Play(KeyCollectSFX);
        carrier = other.Owner.Get<PlayerKeyController>() ?? other.Owner.Add(new PlayerKeyController());
        carrier.Collect(this);
    }

    protected override void Tick()
    {
        if (carrier is null || consumed)
            return;
        // The key at index 0 floats at 9, the one at index 2 at 9 + 3 * 2 = 15.
        if (carrier.IsAlive)
            Position = carrier.Position + Vector3.UnitY * (LowestHeight + Spacing * carrier.GetIndexOf(this));
        else
            (Position, carrier) = (startPosition, null);
    }
}
