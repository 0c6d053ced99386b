/*
 * Checks the library's clips sample by sample, after making sure that listing them has not made
 * them ready.
 */
namespace Valdrenn.Tests;

public class SoundLibraryTests
{
    [Fact]
    public void EveryClipIsAsLongAsItSaysAudibleQuietAndFreeOfClicks()
    {
        var clips = SoundLibrary.Rows().SelectMany(row => row.audioClip).ToList();
        Assert.DoesNotContain(clips, clip => clip.IsReady);

        Assert.All(clips, clip =>
        {
            var samples = clip.Samples;
            Assert.Equal(clip.Length, samples.Length / (float)AudioClip.SampleRate, tolerance: 1e-3f);
            Assert.True(samples.All(float.IsFinite));
            Assert.InRange(samples.Max(MathF.Abs), 0.03f, 0.4f);
            // A sound that starts or ends away from zero clicks, so both edges together may stray
            // by 0.001 at most.
            Assert.InRange(MathF.Abs(samples[0]) + MathF.Abs(samples[^1]), 0, 1e-3f);
            Assert.InRange(samples.Average(), -0.005f, 0.005f);
        });
    }
}
