/*
 * Measures update times, without drawing, for bodies that all push towards the origin inside a
 * ring of still capsules. Measure scatters both groups, lets the crowd gather, and then times each
 * step together with a batch of sphere queries.
 */
namespace Valdrenn.Tools;

/// <summary>A horde that presses on one point of a forest, while a hundred projectiles look for it.</summary>
static class CrowdFigures
{
    const int Queries = 100;
    const int Trees = 500;
    const float Speed = 3;
    /// <summary>
    /// At speed 3 a body can cover 30 in this time, more than the 20 that the farthest one starts
    /// from the centre.
    /// </summary>
    const float SecondsToGather = 10;

    [Figures("crowd300")]
    static void Crowd300(Meter meter) => Measure(meter, 300);

    [Figures("crowd600")]
    static void Crowd600(Meter meter) => Measure(meter, 600);

    static void Measure(Meter meter, int bodies)
    {
        var dice = new Dice(bodies);
        meter.Game.StartEngine();
        GameLayers.SetUpCollisions();
        meter.Game.Stage(
        [
            .. Scatter(bodies, 3, 20, GameLayers.Enemy).Select(enemy => enemy.With(new Body(), new Presser())),
            .. Scatter(Trees, 25, 70, GameLayers.Terrain),
        ]);
        meter.Game.Wait(SecondsToGather);

        // Made once outside the measured work, so creating it does not count towards alloc_bytes.
        List<Collider> hit = [];
        meter.MeasureUpdates(() =>
        {
            for (var i = 0; i < Queries; i++)
                Physics.OverlapSphere((dice.InsideUnitCircle * 10).OnGround(1), 1.5f, LayerMask.Of(GameLayers.Enemy), hit);
        });

        IEnumerable<SceneObject> Scatter(int count, float from, float to, int layer) => Enumerable.Range(0, count).Select(_ =>
            new SceneObject("Capsule")
                .At((dice.OnUnitCircle * dice.Range(from, to)).OnGround())
                .OnLayer(layer)
                .With(CapsuleCollider.Standing(0.5f)));
    }

    /// <summary>Steers, turns and listens for contacts, as an enemy does.</summary>
    sealed class Presser : Component
    {
        Body Body => field ??= Owner.Require<Body>();

        protected override void PhysicsTick()
        {
            // Set anew on each tick, so contacts cannot turn a body away for long: from (6, 8) on
            // the ground, 10 away, it heads off at (-1.8, -2.4).
            Body.Velocity = -Position.Flat().Normalized() * Speed;
            Body.Rotation = Rotations.LookAlong(Body.Velocity);
        }

        protected override void OnContact(Contact contact) => Body.Sleep();
    }
}
