/*
 * Turns the king's standing in the zone into deliveries, one small step at a time. OnZoneStay runs
 * two timers, and once both have reached their configured delays it moves resources from the
 * king's HarvesterController into the OrderController's order. Each accepted step sends a piece
 * flying to the box, which may ring the bell as it lands. Entering the zone, or failing a
 * condition of OnZoneStay, starts the wait over.
 */
namespace Valdrenn.Kingdom;

public sealed partial class OrderBox
{
    /// <summary>A step delivers this fraction of what a line still needs.</summary>
    const int StepsPerLine = 25;
    const float SpeedUpPerStep = 0.001f;
    const float GreatestSpeedUp = 0.99f;
    const float FlightSeconds = 0.75f;
    const float FlightHeight = 5;

    float currentSinkResourceActivationDelay;
    float currentSinkResourceAddStackDelay;
    float vibrationDelay;
    int count;

    public float GetActivationPerc() =>
        Maths.Clamp01(currentSinkResourceActivationDelay / GameConfig.SinkResourcesActivationDelay);

    public void ResetDelayTimer()
    {
        (currentSinkResourceActivationDelay, currentSinkResourceAddStackDelay, count) = (0, 0, 0);
        // Set to now rather than zero, so the bell also stays silent for one stack delay after a
        // reset.
        vibrationDelay = Time.SinceSceneLoad;
    }

    protected override void OnZoneEnter(Collider other) => ResetDelayTimer();

    protected override void OnZoneStay(Collider other)
    {
        if (other.Owner.Get<PlayerController>() is not { } king || SceneCacheController.IsAnyPanelOpen
            || king.NPCController.IsAccelerating() || OrderController is not { } holder || !holder.CanInteract())
        {
            ResetDelayTimer();
            return;
        }

        // A delivery sets back only the stack timer, so the activation delay is waited out once
        // and the stack delay alone paces the later steps.
        currentSinkResourceActivationDelay += Time.Delta;
        currentSinkResourceAddStackDelay += Time.Delta;
        if (currentSinkResourceActivationDelay < GameConfig.SinkResourcesActivationDelay
            || currentSinkResourceAddStackDelay < GameConfig.SinkResourceAddStackDelay)
            return;

        var carrier = king.Owner.Require<HarvesterController>();
        if (SinkBasedOnWalletSurplus)
            SinkResourcesBasedOnWalletSurplus(holder, carrier);
        else
            SinkResourcesNormally(holder, carrier, holder.CachedCurrentOrder);
    }

    // Sorts a copy: a stored order whose lines have moved would count as another order at the next load.
    void SinkResourcesBasedOnWalletSurplus(OrderController holder, HarvesterController carrier) =>
        SinkResourcesNormally(holder, carrier,
            [.. holder.CachedCurrentOrder.OrderByDescending(line => carrier.GetCount(line.itemId))]);

    void SinkResourcesNormally(OrderController holder, HarvesterController carrier, List<Order> lines)
    {
        // The holder refuses everything once it is full, and what the carrier had given up by then would be lost.
        if (holder.IsOrderFull())
            return;
        foreach (var line in lines)
        {
            if (line.IsFilled() || !carrier.Has(line.itemId, 1))
                continue;
            // With 100 still needed a step is 4. Below 25 the division gives 0, and Math.Max keeps
            // the step at 1 so that the line can be finished.
            var amount = Math.Max(1, (line.targetAmount - line.currentAmount) / StepsPerLine);
            if (!holder.AddToOrder(line.itemId, carrier.RemoveStacks(line.itemId, amount)))
                continue;

            count++;
            // The timer restarts with a head start, so steps come faster the longer he stays:
            // after 50 steps it begins at 0.05 seconds. The cap leaves a hundredth of the delay to
            // wait.
            currentSinkResourceAddStackDelay =
                MathF.Min(count * SpeedUpPerStep, GreatestSpeedUp * GameConfig.SinkResourceAddStackDelay);
            AnimateCollection(line.itemId, carrier.Owner);
            return;
        }
    }

    void AnimateCollection(string itemId, SceneObject carrier)
    {
        if (HarvestableProduceController.Create(itemId, carrier.Position) is not { } produce)
            return;
        produce.Select();
        var piece = produce.Owner;
        Tween.Value(0, 1, FlightSeconds, t =>
        {
            var arc = MathF.Sin(MathF.PI * t);
            // The height goes from 1 up to 6 halfway and back to 1, and the start point follows
            // the carrier if he walks off.
            piece.Position = Vector3.Lerp(carrier.Position, Position, t) with { Y = FlightHeight * arc + 1 };
            piece.LocalScale = new(Maths.Lerp(0.5f, 1, arc));
        }).On(piece).OnComplete(() =>
        {
            RingBell();
            piece.Destroy();
        });
    }

    void RingBell()
    {
        if (Time.SinceSceneLoad - vibrationDelay <= GameConfig.SinkResourceAddStackDelay)
            return;
        vibrationDelay = Time.SinceSceneLoad;
        Sounds.Play("bell_ring_short", rangePitch: false);
        Haptics.Light();
    }
}
