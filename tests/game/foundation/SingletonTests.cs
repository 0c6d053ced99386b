/*
 * Checks when singletons are found, set up and forgotten. Clerk looks up the Ledger during its own
 * creation, which shows that an early lookup sets the ledger up and that its later creation does
 * not do so again. A scene's singleton goes with the scene, whereas an asset stays known after its
 * registry's scene is replaced.
 */
namespace Valdrenn.Tests;

public class SingletonTests
{
    sealed class Ledger : SceneSingleton<Ledger>
    {
        public int SetUps;

        protected override void OnCreateSingleton() => SetUps++;
    }

    /// <summary>Reaches the ledger while it is being created, before the ledger's own creation.</summary>
    sealed class Clerk : Component
    {
        public Ledger? Found;

        protected override void OnCreate() => Found = Ledger.Instance;
    }

    [Fact]
    public void AnObjectIsSetUpOnceAtItsFirstUseAndForgottenWithItsScene() => Device.Bare(game =>
    {
        var clerk = new Clerk();
        // The clerk has to stand before the ledger, or the ledger would already exist when the
        // clerk asks for it.
        game.Stage(new SceneObject("Clerk").With(clerk), new SceneObject("Ledger").With(new Ledger()));
        var ledger = Assert.IsType<Ledger>(clerk.Found);
        Assert.Equal(1, ledger.SetUps);

        // A destroyed one is still the one, until the scene goes.
        ledger.Owner.Destroy();
        // A newcomer must not take the place of the destroyed ledger within the same scene.
        new SceneObject("Another ledger").With(new Ledger()).Instantiate();
        game.Step();
        Assert.Same(ledger, Ledger.Instance);

        game.Stage(new SceneObject("Empty"));
        Assert.Null(Ledger.Instance);
        Assert.Null(Ledger.Required);
        game.Stage(new SceneObject("Ledger").With(new Ledger()));
        Assert.NotSame(ledger, Ledger.Instance);
        Assert.Equal(1, Ledger.Instance?.SetUps);
    });

    [Fact]
    public void AnAssetNoRegistryListsIsNone() => Device.Bare(game =>
    {
        game.Stage(new SceneObject("Registry").With(new AssetRegistry("a text")));
        Assert.Null(AssetSingleton<Ledger>.Instance);
        Assert.Equal("a text", AssetSingleton<string>.Instance);

        game.Stage(new SceneObject("Empty"));
        Assert.Equal("a text", AssetSingleton<string>.Instance);
    });
}
