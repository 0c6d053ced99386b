/*
 * Runs small scenes through the physics and compares where things end up with positions worked out
 * by hand. Walkers set a body's velocity in every physics step, sensors write down the zone and
 * contact hooks they get, and the game is then waited on so that the steps happen. Queries such as
 * overlaps and rays are also asked directly after a move, with no step between, because they have
 * to see the new pose at once. Expected values follow from sizes and speeds, so changing a radius,
 * a wall or a speed means working them out again.
 */
namespace Valdrenn.Tests;

public class PhysicsTests
{
    sealed class Walker(Func<Vector3, Vector3> velocityAt) : Component
    {
        /// <summary>
        /// Written anew in every step, so speed lost to a collision comes back and a walker goes on
        /// pressing against what stops it.
        /// </summary>
        protected override void PhysicsTick() => Owner.Require<Body>().Velocity = velocityAt(Position);
    }

    sealed class Sensor : Component
    {
        public List<string> Calls { get; } = [];
        public Action<Collider>? WhenEntered { get; init; }
        public Contact? FirstContact { get; private set; }

        /// <summary>The calls so far, with repeats in a row left out.</summary>
        public string Story => string.Join(", ", Calls.Where((call, i) => i == 0 || call != Calls[i - 1]));

        protected override void OnZoneEnter(Collider other)
        {
            Calls.Add($"enter {other.Owner}");
            // Runs after the call is noted, so the entry is in the list even when the action
            // destroys the sensor's own object.
            WhenEntered?.Invoke(other);
        }

        protected override void OnContact(Contact contact)
        {
            Calls.Add($"contact {contact.Other}");
            // Keeps the first contact, as later ones would replace the point where the bodies met.
            FirstContact ??= contact;
        }

        protected override void OnZoneStay(Collider other) => Calls.Add($"stay {other.Owner}");
        protected override void OnZoneExit(Collider other) => Calls.Add($"exit {other.Owner}");
        protected override void OnContactStay(Contact contact) => Calls.Add($"touching {contact.Other}");
    }

    /// <summary>
    /// With the default velocity the walker holds the body at rest: it can be displaced, but keeps
    /// no speed from one step to the next.
    /// </summary>
    static SceneObject Person(string name, Vector3 velocity = default) =>
        new SceneObject(name).With(CapsuleCollider.Standing(0.5f), new Body(), new Walker(_ => velocity));

    /// <summary>
    /// The box reaches 1 from its centre along x and z, so a person of radius 0.5 at x = 5 is well
    /// outside.
    /// </summary>
    static SceneObject Zone(Sensor sensor) => new SceneObject("zone").With(BoxCollider.Standing(2, 2, 2, trigger: true), sensor);

    static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.02f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, found {actual}.");

    [Fact]
    public void AZoneHearsOfItsOwnLayersEveryStepAlsoAtRestAndOfEveryLeaving() => Device.Bare(game =>
    {
        // The layer rules must be in place before staging: the worker stands inside the zone from
        // the start and is kept out of the list by its layer alone.
        GameLayers.SetUpCollisions();
        var sensor = new Sensor();
        var king = Person("king").OnLayer(GameLayers.King).At(5, 0, 0);
        game.Stage(Zone(sensor).OnLayer(GameLayers.KingZone), king, Person("worker").OnLayer(GameLayers.Worker));

        king.Position = Vector3.Zero;
        game.Wait(1);
        // The king rests for a second and is still reported once a step, at about fifty steps a
        // second.
        Assert.InRange(sensor.Calls.Count(call => call == "stay king"), 49, 51);
        AssertNear(Vector3.Zero, king.Position);
        king.Position = new(5, 0, 0);
        game.Wait(0.1f);
        // The second visit is made with a kinematic body, which the zone must notice just the
        // same.
        king.Require<Body>().IsKinematic = true;
        king.Position = Vector3.Zero;
        game.Wait(0.1f);
        // Destroyed while inside, the king never moves out, yet the zone must still hear an exit.
        king.Destroy();
        game.Wait(0.1f);

        Assert.Equal("enter king, stay king, exit king, enter king, stay king, exit king", sensor.Story);
    });

    [Fact]
    public void WhatIsDestroyedInAHookGetsNoMoreCalls() => Device.Bare(game =>
    {
        // The sensor's action needs the zone, and the zone is built from the sensor. The link
        // breaks that circle: it is filled while staging, before any step can call the action.
        var pickup = new Link<SceneObject>();
        var sensor = new Sensor { WhenEntered = _ => pickup.Value.Destroy() };
        game.Stage(pickup.Fill(Zone(sensor)), Person("a").At(-0.6f, 0, 0), Person("b").At(0.6f, 0, 0));
        game.Wait(0.1f);

        // Both people overlap the zone from the start, so a zone that outlived its first call
        // would also report b, a stay or an exit.
        Assert.Equal(["enter a"], sensor.Calls);
    });

    [Fact]
    public void ABodySlidesAlongAWallWithOneContactAndNeverShiftsAKinematicOne() => Device.Bare(game =>
    {
        var (slider, pusher, rock) =
            (Person("slider", new(3, 0, 1)), Person("pusher", new(-3, 0, 0)).At(-5, 0, 0), Person("rock"));
        var sensor = slider.Add(new Sensor());
        rock.At(-7, 0, 0).Require<Body>().IsKinematic = true;
        game.Stage(slider, pusher, rock, new SceneObject("wall").At(2, 0, 0).Turned(90).With(BoxCollider.Standing(20, 3, 1)));
        game.Wait(2);

        // The turned wall is 1 thick around x = 2, so its face is at 1.5 and a radius of 0.5 stops
        // the slider at 1. Along z it keeps its speed of 1 for two seconds.
        AssertNear(new(1, 0, 2), slider.Position, within: 0.05f);
        Assert.Equal("contact wall, touching wall", sensor.Story);
        // The fallback of 0 makes a missing contact fail the check.
        Assert.Equal(1.5f, sensor.FirstContact?.Point.X ?? 0, tolerance: 0.05f);
        AssertNear(new(-7, 0, 0), rock.Position);
        // Two radii of 0.5 keep the pusher 1 away from the rock at -7, which has not given way.
        AssertNear(new(-6, 0, 0), pusher.Position);
    });

    [Fact]
    public void ACrowdBornOnOneSpotSpreadsOutAndCannotPressThroughAThinWall() => Device.Bare(game =>
    {
        // All 150 start on exactly the same point, so there is no direction between them to part
        // along, and they head for a spot behind the wall.
        var crowd = Enumerable.Range(0, 150)
            .Select(_ => new SceneObject("enemy").At(-8, 0, 0)
                .With(CapsuleCollider.Standing(0.5f), new Body(), new Walker(at => (new Vector3(3, 0, 0) - at).Normalized() * 4)))
            .ToArray();
        game.Stage([.. crowd, new SceneObject("wall").With(BoxCollider.Standing(0.3f, 3, 80))]);
        game.Wait(8);

        // The wall's face is at -0.15, so a body just touching it stands at -0.65; the limit of
        // -0.6 lets the crowd press it in by 0.05 at most.
        Assert.All(crowd, enemy => Assert.InRange(enemy.Position.X, -14, -0.6f));
        var gaps =
            crowd.Select(enemy => crowd.Where(other => other != enemy).Min(other => other.Position.FlatDistance(enemy.Position)));
        // Two bodies that just touch are 1 apart. The closest pair may be squeezed to 0.6, and an
        // upper limit of 1 shows that the crowd is still packed.
        Assert.InRange(gaps.Min(), 0.6f, 1);
    });

    [Theory]
    [InlineData(30), InlineData(60), InlineData(144)]
    public void MotionIsEvenAtAnyFrameRateAndATeleportIsExactAndSeenAtOnce(int frameRate) => Device.Bare(game =>
    {
        game.FrameTime = TimeSpan.FromSeconds(1.0 / frameRate);
        var runner = Person("runner", new(6, 0, 0));
        game.Stage(runner);
        // Lets the runner get under way before single frames are measured.
        game.Wait(0.1f);
        for (var frame = 0; frame < 20; frame++)
        {
            var before = runner.Position.X;
            game.Step();
            // At 144 frames a second this is about 0.042 a frame. Physics steps are rarer than
            // such frames, so the position has to move between steps too.
            Assert.Equal(6f / frameRate, runner.Position.X - before, tolerance: 1e-3f);
        }

        var (left, far) = (runner.Position, new Vector3(-300, 0, 40));
        runner.Position = far;
        // Asked before any step, so a query that relied on the last step's poses would still find
        // the runner here.
        Assert.Empty(Physics.OverlapSphere(left, 1, LayerMask.All));
        Assert.Single(Physics.OverlapSphere(far, 1, LayerMask.All));
        Assert.Equal(far, runner.Require<Body>().Position);
        game.Step();
        // One frame at 30 a second covers 0.2, which the limit allows; any blending from the old
        // place would be far outside it.
        AssertNear(far, runner.Position, within: 0.25f);
    });

    [Fact]
    public void AChildIsFoundWhereverItsParentsTakeItEvenWhenOnlyAParentWasLookedAt() => Device.Bare(game =>
    {
        var hand = new SceneObject("hand").At(1, 0, 0).With(new SphereCollider { Radius = 0.2f });
        var arm = new SceneObject("arm", hand).At(1, 0, 0);
        var (king, horse) = (new SceneObject("king", arm), new SceneObject("horse").At(-10, 0, 0));
        game.Stage(king, horse);
        game.Step();
        Assert.Single(Physics.OverlapSphere(new(2, 0, 0), 0.1f, LayerMask.All));

        // A positive turn about y takes +x to -z.
        king.Position = new(0, 0, 5);
        // Reads the king alone between two changes. Bringing him up to date must not make the hand
        // count as up to date, or the checks below would find it in its old place.
        Assert.Equal(new(0, 0, 5), king.Position);
        king.Rotation = Rotations.Yaw(90);
        // The hand is 2 out along the king's x, which now points to -z: 5 - 2 = 3.
        AssertNear(new(0, 0, 3), hand.Position);
        Assert.Single(Physics.OverlapSphere(new(0, 0, 3), 0.1f, LayerMask.All));
        Assert.Empty(Physics.OverlapSphere(new(2, 0, 0), 0.1f, LayerMask.All));

        arm.LocalPosition = new(2, 0, 0);
        AssertNear(new(0, 0, 2), hand.Position);
        Assert.Single(Physics.OverlapSphere(new(0, 0, 2), 0.1f, LayerMask.All));

        arm.SetParent(horse, keepWorldPose: false);
        king.Position = new(50, 0, 0);
        horse.Position = new(-20, 0, 0);
        // The arm keeps its local x of 2 under the horse, so the hand is at -20 + 2 + 1 = -17, and
        // moving the king no longer matters.
        AssertNear(new(-17, 0, 0), hand.Position);
        Assert.Single(Physics.OverlapSphere(new(-17, 0, 0), 0.1f, LayerMask.All));
    });

    [Fact]
    public void QueriesFollowTheTrueShapesAndSkipWhatIsOff() => Device.Bare(_ =>
    {
        var all = LayerMask.All;
        // Doubled, the plank is 1 wide, 2 high and 20 long, and the turn lays it along the line x
        // = z with its ends near (7, 7) and (-7, -7). Its bounds are therefore far larger than its
        // shape.
        var plank = new SceneObject("plank").Turned(45).Scaled(2).OnLayer(3).With(BoxCollider.Standing(0.5f, 1, 10))
            .Instantiate();
        var ball = new SceneObject("ball").At(0, 6, 0).With(new SphereCollider()).Instantiate();
        (string What, bool Expected, bool Found)[] cases =
        [
            ("sphere at the far end", true, Physics.OverlapSphere(new(7, 1, 7), 0.3f, all).Count == 1),
            ("sphere inside the bounds only", false, Physics.OverlapSphere(new(5, 1, -5), 2, all).Count > 0),
            ("sphere above", false, Physics.OverlapSphere(new(0, 3.1f, 0), 1, all).Count > 0),
            ("other layer", false, Physics.OverlapSphere(default, 1, LayerMask.Of(4)).Count > 0),
            ("whole world, once each", true, Physics.OverlapSphere(default, 1e4f, all).Count == 2),
            ("capsule across", true, Physics.OverlapCapsule(new(-9, 1, 3), new(9, 1, 3), 0.1f, all).Count == 1),
            ("capsule alongside", false, Physics.OverlapCapsule(new(-3, 1, -5), new(5, 1, 3), 0.8f, all).Count > 0),
            ("box alongside", false, Physics.OverlapBox(new(2, 1, -2), new(1, 1, 6), Rotations.Yaw(45), all).Count > 0),
            ("box across", true, Physics.OverlapBox(new(2, 1, -2), new(1, 1, 6), Rotations.Yaw(-45), all).Count == 1),
            ("line through", true, Physics.Linecast(new(2, 1, 0), new(-1, 1, 0), all)),
            ("line stopping short", false, Physics.Linecast(new(4, 1, 0), new(1, 1, 0), all)),
        ];
        // Several misses are narrow on purpose. The capsule alongside runs 1.41 from the plank's
        // middle line, while half the plank's width and the capsule's radius add up to 1.3.
        Assert.All(cases, each => Assert.True(each.Expected == each.Found, each.What));

        var down = new Ray(new(0, 50, 0), -Vector3.UnitY);
        AssertNear(new(0, 6.5f, 0), Physics.Raycast(down)?.Point ?? default);
        // With the ball's collider off, the same ray must go on to the plank's top at 2.
        ball.Require<Collider>().Enabled = false;
        AssertNear(new(0, 2, 0), Physics.Raycast(down)?.Point ?? default);
        plank.SetActive(false);
        Assert.Null(Physics.Raycast(down));
        Assert.Empty(Physics.OverlapSphere(default, 20, all));
    });

    [Fact]
    public void AThrownPieceComesToRestAndAnAgentArrives() => Device.Bare(game =>
    {
        var piece = new SceneObject("log").At(0, 1, 0).With(Body.Thrown(0.2f), out var body);
        // The destination's height of 9 is not reached for: the agent arrives at y = 0 and counts
        // no distance as left.
        var worker = new SceneObject("worker").With(new NavigationAgent { Destination = new(3, 9, 4) }, out var agent);
        (body.Velocity, body.AngularVelocity) = (new(3, 10, 0), new(100, 0, 0));
        game.Stage(piece, worker);
        game.Wait(3);

        Assert.InRange(piece.Position.X, 2, 5);
        // Compared exactly: the piece must lie at the height it was given, not hover or jitter
        // around it.
        Assert.Equal(0.2f, piece.Position.Y);
        AssertNear(Vector3.Zero, body.Velocity + body.AngularVelocity);
        Assert.Equal(0, agent.RemainingDistance, tolerance: 0.01f);
        AssertNear(new(3, 0, 4), worker.Position);
    });

    [Fact]
    public void ADoorBlocksUntilFreedThenGivesWayAndShuts() => Device.Bare(game =>
    {
        // The king walks along z at x = 1.2, which meets the door between its hinge at 0 and its
        // free edge at 2.
        var king = Person("king", new(0, 0, 4)).At(1.2f, 0, -2);
        var door = new SceneObject("door")
            .With(new BoxCollider { Size = new(2, 2, 0.2f), Center = new(1, 1, 0) })
            .With(new Body { IsKinematic = true }, out var body)
            .With(new HingeJoint(), out var hinge);
        game.Stage(door, king);
        game.Wait(1);
        // The closed door's face is at -0.1, and the king's radius of 0.5 stops him at -0.6.
        AssertNear(new(1.2f, 0, -0.6f), king.Position);

        body.IsKinematic = false;
        // The door's right side starts along x, so 0.8 along z means it has swung open by about 53
        // degrees.
        game.Until(() => door.Right.Z > 0.8f, within: 1);
        game.Wait(4);

        Assert.True(king.Position.Z > 10);
        // Four more seconds take the king well clear, and the door has swung back by itself to
        // within a degree of shut.
        Assert.Equal(0, hinge.Angle, tolerance: 1f);
        AssertNear(Vector3.Zero, door.Position);
    });

    [Fact]
    public void AFreedDoorSwingsOnItsConnectedAnchorWhichFollowsItOnlyWhileConfiguredAutomatically() => Device.Bare(game =>
    {
        var (hung, elsewhere) = (new Vector3(2, 0, 0), new Vector3(2, 0, 3));
        var king = Person("king", new(0, 0, 4)).At(3.2f, 0, -4);
        var door = new SceneObject("door").At(hung)
            .With(new BoxCollider { Size = new(2, 2, 0.2f), Center = new(1, 1, 0) })
            .With(new Body { IsKinematic = true }, out var body)
            .With(new HingeJoint(), out var hinge);
        game.Stage(door, king);
        // From here the anchor stays where the door hung. While the body is kinematic the joint
        // does not pull it there, so the door can stand elsewhere.
        hinge.AutoConfigureConnectedAnchor = false;
        door.Position = elsewhere;
        game.Wait(0.2f);
        AssertNear(elsewhere, door.Position);

        // Freed, it goes back to where it hung when its anchor was fixed, and turns there as the king walks through.
        body.IsKinematic = false;
        var widest = 0f;
        // The angle is recorded on the left of the condition so that it is taken at every check,
        // also while the king is still on his way.
        game.Until(() => (widest = MathF.Max(widest, MathF.Abs(hinge.Angle))) > 0 && king.Position.Z > 4, within: 4);
        Assert.True(widest > 30, $"The door opened {widest} degrees.");
        AssertNear(hung, door.Position);
        AssertNear(hung, hinge.ConnectedAnchor);

        // Now the anchor moves along with the door, so even the freed door stays where it is put.
        hinge.AutoConfigureConnectedAnchor = true;
        door.Position = elsewhere;
        game.Wait(0.2f);
        AssertNear(elsewhere, door.Position);
        AssertNear(elsewhere, hinge.ConnectedAnchor);
    });
}
