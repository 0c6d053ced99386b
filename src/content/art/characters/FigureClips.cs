/*
 * Builds the two clip lists that move a figure, one for melee and one for ranged fighters, which
 * differ just in the poser of their attack. Each clip pairs a name, a length and a playback mode
 * with a static poser, which gets a pose and a phase and sets joints by index. The posers keep no
 * state: motion comes from the phase, run through a sine wave or through the keyed curves. Fall
 * and Rise share Lie, while Greet, Cheer and Twirl build on Jump.
 */
namespace Valdrenn.Content;

/// <summary>
/// How every figure moves. Bools: "Run", "Carrying", "Scared", "Seated". Triggers: "Attack", "Hit", "Death", "Revive",
/// "Select", "LevelUp", "TierUp". A negative pitch swings a limb forwards.
/// </summary>
public static class FigureClips
{
    /// <summary>
    /// These number the joints from 0 to 8 without gaps, so JointCount has to stay one above the
    /// highest.
    /// </summary>
    public const int Body = 0, Torso = 1, Head = 2, LeftArm = 3, RightArm = 4, LeftLeg = 5, RightLeg = 6, Cape = 7, Wrist = 8;
    public const int JointCount = 9;

    /// <summary>The event raised as a blow lands or an arrow leaves.</summary>
    public const string Strike = "Strike";

    /// <summary>
    /// WindUp and Blow share their keys at 0.2 and 0.38, where one falls from 1 to 0 as the other
    /// rises from 0 to 1. Used as weights, they hand a limb from the raised pose to the struck one,
    /// so move the keys together.
    /// </summary>
    static readonly Curve WindUp = new((0, 0), (0.2f, 1), (0.38f, 0), (1, 0));
    static readonly Curve Blow = new((0, 0), (0.2f, 0), (0.38f, 1), (0.6f, 0.9f), (1, 0));
    /// <summary>
    /// The dip to -0.25 makes the body spring past its rest pose: Recoil's torso goes from -18
    /// degrees to +4.5 before it settles.
    /// </summary>
    static readonly Curve Flinch = new((0, 0), (0.25f, 1), (0.65f, -0.25f), (1, 0));
    /// <summary>
    /// Ends at 1 where the other curves end at 0, because the death clip holds its last pose.
    /// </summary>
    static readonly Curve Topple = new((0, 0), (0.5f, 1), (0.7f, 0.88f), (0.9f, 1), (1, 1));
    /// <summary>
    /// Height stays 0 until 0.15, while LeapStretch squashes the body to -0.22 at 0.13, which reads
    /// as a crouch before take-off. The second squash, at 0.8, follows the landing at 0.75.
    /// </summary>
    static readonly Curve Leap = new((0, 0), (0.15f, 0), (0.45f, 1), (0.75f, 0), (1, 0));
    static readonly Curve LeapStretch = new((0, 0), (0.13f, -0.22f), (0.28f, 0.16f), (0.6f, 0), (0.8f, -0.2f), (1, 0));

    public static IReadOnlyList<Clip> Melee { get; } = WithAttack(Swing);

    /// <summary>For who holds a bow or a staff out in front.</summary>
    public static IReadOnlyList<Clip> Ranged { get; } = WithAttack(Shoot);

    static Clip[] WithAttack(Poser attack) =>
    [
        new(Clip.Idle, 4.4f, Playback.Loop, Breathe),
        new("Run", 0.46f, Playback.Loop, Run),
        new("Carrying", 1, Playback.Loop, Carry),
        new("Scared", 1.8f, Playback.Loop, Tremble),
        new("Seated", 1, Playback.Loop, Sit),
        new("Attack", 0.45f, Playback.Once, attack) { Events = [(0.38f, Strike)] },
        new("Hit", 0.28f, Playback.Once, Recoil) { IsMinor = true },
        new("Death", 0.6f, Playback.Hold, Fall) { EndedOnlyBy = "Revive" },
        new("Revive", 0.6f, Playback.Once, Rise),
        new("Select", 1.1f, Playback.Once, Greet),
        new("LevelUp", 0.7f, Playback.Once, Cheer),
        new("TierUp", 1, Playback.Once, Twirl),
    ];

    /// <summary>
    /// With a whole number of times the wave has the same value at phase 0 and 1, so a looping clip
    /// joins up without a jump.
    /// </summary>
    static float Wave(float phase, float times = 1) => MathF.Sin(phase * times * MathF.Tau);

    static void Breathe(Pose pose, float phase)
    {
        var breath = Wave(phase, 3);
        pose.Stretch(Torso, 0.025f * breath);
        pose.Turn(Head, y: 9 * Wave(phase), z: 2.5f * Wave(phase, 2));
        pose.Turn(RightArm, x: -8, z: 4 * breath);
        pose.Turn(LeftArm, z: -4 * breath);
        pose.Turn(Cape, x: 3 + 3 * breath);
    }

    static void Run(Pose pose, float phase)
    {
        var stride = Wave(phase);
        // The absolute value gives two bounces per cycle, one for each leg's stride, at phases
        // 0.25 and 0.75.
        var bounce = MathF.Abs(stride);
        pose.Move(Body, y: 0.2f * bounce);
        pose.Stretch(Torso, 0.1f * bounce - 0.05f);
        pose.Turn(Torso, x: 9, y: 9 * stride, z: 3 * stride);
        pose.Turn(Head, x: -7, y: -7 * stride);
        pose.Turn(RightLeg, x: -58 * stride);
        pose.Turn(LeftLeg, x: 58 * stride);
        pose.Turn(RightArm, x: 28 * stride - 10);
        pose.Turn(LeftArm, x: -55 * stride);
        pose.Turn(Cape, x: 32 + 12 * Wave(phase, 2), z: 6 * stride);
    }

    static void Carry(Pose pose, float phase)
    {
        pose.Turn(Torso, x: 14);
        pose.Turn(Head, x: -12);
        pose.Turn(LeftArm, x: -100, y: 25);
    }

    static void Tremble(Pose pose, float phase)
    {
        var shiver = Wave(phase, 16);
        pose.Move(Body, x: 0.035f * shiver);
        pose.Stretch(Torso, -0.12f);
        // Tripling the wave and clamping it holds the head at 32 degrees to one side for most of
        // each half cycle, then whips it across.
        pose.Turn(Head, x: 6, y: 32 * Math.Clamp(3 * Wave(phase), -1, 1));
        pose.Turn(RightArm, x: -130, z: 6 * shiver);
        pose.Turn(LeftArm, x: -130, z: 6 * shiver);
        pose.Turn(Wrist, x: 110);
    }

    static void Sit(Pose pose, float phase)
    {
        pose.Move(Body, y: 0.08f - Figure.HipHeight);
        pose.Turn(RightLeg, x: -35, z: 50);
        pose.Turn(LeftLeg, x: -35, z: -50);
        pose.Turn(LeftArm, x: -60, y: 30);
    }

    static void Swing(Pose pose, float phase)
    {
        // At phase 0.2 the right arm is at -135 degrees and the wrist at 70; at 0.38 they are at
        // -45 and 105.
        var (up, down) = (WindUp.Evaluate(phase), Blow.Evaluate(phase));
        pose.Turn(Torso, x: 16 * down - 10 * up, y: 38 * up - 36 * down);
        pose.Stretch(Torso, 0.1f * up - 0.08f * down);
        pose.Turn(Head, x: -10 * down, y: 24 * down - 24 * up);
        pose.Turn(RightArm, x: -135 * up - 45 * down, y: -12 * down);
        pose.Turn(Wrist, x: 70 * up + 105 * down);
        pose.Turn(LeftArm, x: 35 * down - 35 * up);
    }

    static void Shoot(Pose pose, float phase)
    {
        var (drawn, loosed) = (WindUp.Evaluate(phase), Blow.Evaluate(phase));
        // The sum keeps the aim up while the weight passes from drawn to loosed: 1 + 0 at phase
        // 0.2, 0 + 1 at 0.38. The cap stops it from overshooting.
        var aim = MathF.Min(drawn + loosed, 1);
        pose.Turn(Torso, x: -9 * loosed, y: -40 * aim);
        pose.Turn(Head, y: 36 * aim);
        pose.Turn(RightArm, x: -70 * aim, y: 10 * aim);
        pose.Turn(Wrist, x: 62 * aim);
        pose.Turn(LeftArm, x: -85 * drawn - 30 * loosed, y: 60 * drawn);
    }

    static void Recoil(Pose pose, float phase)
    {
        var flinch = Flinch.Evaluate(phase);
        pose.Stretch(Body, -0.2f * flinch);
        pose.Turn(Torso, x: -18 * flinch);
    }

    /// <summary>
    /// Doubling the phase fits the hop into the first half, which ends as Topple first reaches 1.
    /// </summary>
    static void Fall(Pose pose, float phase) => Lie(pose, Topple.Evaluate(phase), hop: 0.5f * Curve.Arc.Evaluate(phase * 2));

    /// <summary>
    /// Starts at flat 1, where Fall ended. OutBack overshoots 1, so flat dips below 0 and the
    /// figure tips slightly past upright before it stands.
    /// </summary>
    static void Rise(Pose pose, float phase) => Lie(pose, 1 - Ease.OutBack(phase), hop: 0.7f * Curve.Arc.Evaluate(phase));

    static void Lie(Pose pose, float flat, float hop)
    {
        pose.Turn(Body, x: -84 * flat, y: 50 * flat);
        pose.Move(Body, y: 0.4f * flat + hop);
        pose.Turn(Torso);
        pose.Stretch(Torso, 0);
        pose.Turn(Head, x: 18 * flat, y: 25 * flat);
        pose.Turn(RightArm, z: 50 * flat);
        pose.Turn(LeftArm, z: -50 * flat);
        pose.Turn(RightLeg, x: -25 * flat, z: 20 * flat);
        pose.Turn(LeftLeg, x: -10 * flat, z: -20 * flat);
        pose.Turn(Cape, x: -15 * flat);
    }

    static void Greet(Pose pose, float phase)
    {
        // The remainder restarts the jump halfway, so phase 0.75 gives 0.5 of the second hop. No
        // jolt shows, as both leap curves are 0 at either end.
        Jump(pose, phase * 2 % 1, height: 0.45f);
        pose.Turn(LeftArm, x: -25, z: -85 + 25 * Wave(phase, 4));
        pose.Turn(Head, z: -8 * Wave(phase, 2));
    }

    static void Cheer(Pose pose, float phase)
    {
        Jump(pose, phase, height: 1);
        pose.Turn(LeftArm, z: -90);
        pose.Turn(RightArm, z: 90);
        pose.Turn(Wrist, z: -90);
        pose.Turn(Cape, x: 50 * Leap.Evaluate(phase));
    }

    static void Twirl(Pose pose, float phase)
    {
        Cheer(pose, phase);
        // One full turn between 0.15 and 0.75, the time in the air. Wrapping the angle makes it
        // finish at 0 rather than 360. Cheer leaves the body's turn alone, so the two do not
        // clash.
        pose.Turn(Body, y: Maths.DeltaAngle(0, 360 * Ease.InOutQuad(Maths.InverseLerp(0.15f, 0.75f, phase))));
    }

    static void Jump(Pose pose, float phase, float height)
    {
        pose.Move(Body, y: height * Leap.Evaluate(phase));
        pose.Stretch(Body, LeapStretch.Evaluate(phase));
    }
}
