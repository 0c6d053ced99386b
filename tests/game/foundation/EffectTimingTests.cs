/*
 * Checks effect lifetimes and flash fades by staging bare objects with their controllers and
 * stepping game time. Waits add up within a test, so each check belongs to the total elapsed time.
 */
namespace Valdrenn.Tests;

public class EffectTimingTests
{
    static readonly ParticleLook Look = new(new Mesh([]));

    [Fact]
    public void AnObjectEndsAfterItsTimeAndTheLifeOfItsParticles() => Device.Bare(game =>
    {
        var sparks = new ParticleSystem { Look = Look, Duration = 1, Lifetime = 0.5f };
        // The expected end is 2 + 1 + 0.5 = 3.5 s: delay, duration and particle lifetime. It is
        // checked alive at 3.3 s and gone at 3.6 s.
        var effect = new SceneObject("Sparks").With(sparks, new AutoDestroy { destroyAfter = 2 });
        game.Stage(new SceneObject("Services").With(new AutoDestroyController()), effect);

        game.Wait(3.3f);
        Assert.True(effect.IsAlive);
        game.Wait(0.3f);
        Assert.False(effect.IsAlive);
    });

    [Fact]
    public void AFlashFadesOutOnceOrGoesOnByTurns() => Device.Bare(game =>
    {
        MeshRenderer Body() => new() { Mesh = new Mesh([]) };
        var (once, looping) = (Body(), Body());
        var single = new ToonMaterialFlasher();
        // Looping and kept alive, this one turns round where the single flash ends and is
        // destroyed.
        var alternating = new ToonMaterialFlasher { AutoDestroyWhenFinished = false, Loop = true };
        game.Stage(
            new SceneObject("Services").With(new ToonMaterialFlasherController()),
            new SceneObject("Hit").With(once, single),
            new SceneObject("Beacon").With(looping, alternating));
        single.Flash(0);
        alternating.Flash(0);

        game.Wait(0.4f);
        Assert.InRange(once.Flash, 0.45f, 0.55f);
        game.Wait(0.6f);
        Assert.Equal(0, once.Flash);
        Assert.False(single.IsAlive);

        // The falling one ended near 0.9 s, and a rising one follows.
        game.Wait(0.4f);
        Assert.True(alternating.IsAlive);
        Assert.InRange(looping.Flash, 0.55f, 0.7f);
        // Brings the total to 1.75 s, by which time the rise has reached its full value of 1.
        game.Wait(0.35f);
        Assert.Equal(1, looping.Flash);
    });
}
