/*
 * Checks that the star pattern on the loading screen keeps moving, by fading the screen in and
 * comparing the pattern's texture offset a second apart.
 */
namespace Valdrenn.Tests;

public class LoadingScreenTests
{
    [Fact]
    public void TheStarsBehindTheEmblemDriftWhileTheScreenCoversTheGame() => Camp.Play(level: 3, game =>
    {
        var loading = LoadingScreen.Required;
        loading.Fade(true);
        game.Wait(0.6f);
        var stars = loading.Container.Owner.GetInChildren<OffsetTileSprite>()!.Owner.Require<Image>();
        Assert.True(stars.Tiled && stars.Owner.IsActiveInHierarchy);

        var before = stars.TextureOffset;
        game.Wait(1);
        // The pattern slants down to the left, a twenty-fifth of a repeat a second across.
        var moved = stars.TextureOffset - before;
        // The offset wraps at 1, so a move from 0.98 to 0.02 reads as -0.96; Repeat turns that
        // into the true 0.04.
        moved = new(Maths.Repeat(moved.X, 1), Maths.Repeat(moved.Y, 1));
        Assert.InRange(moved.X, 0.03f, 0.05f);
        Assert.InRange(moved.Y, 0.015f, 0.035f);
        Assert.All([stars.TextureOffset.X, stars.TextureOffset.Y], share => Assert.InRange(share, 0, 1));
    });
}
