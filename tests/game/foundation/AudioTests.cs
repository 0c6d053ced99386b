/*
 * Plays sounds and music in a running game and checks which clips, pitches, volumes and pooled
 * items come out. Most tests go through Run, which owns the device, and then StageAudio, which
 * launches the game and stages the services that the controller is found through. The results are
 * read from the shared list AudioSource.Playing, so the waits between plays decide what is still
 * in it.
 */
namespace Valdrenn.Tests;

public class AudioTests
{
    static AudioController Audio => AssetSingleton<AudioController>.Instance;

    static AudioController StageAudio(GameDriver game, params SceneObject[] more)
    {
        game.Launch();
        game.Stage(
            [new SceneObject("Services").With(new AssetRegistry(GameAudio.Create()), new AutoDestroyController()), .. more]);
        // The tables are rebuilt once the registry and any extra objects are staged, and before a
        // test plays a sound by its id.
        Audio.UpdateQuickSearchTables();
        return Audio;
    }

    /// <summary>
    /// The type check also fails on null, so a sound that gets no item stops the test here.
    /// </summary>
    static AudioClipPoolItem Play(string id) => Assert.IsType<AudioClipPoolItem>(Audio.Play2DAudioClip(id, rangePitch: false));

    static void Run(Action<GameDriver> play)
    {
        using var device = new Device();
        device.Run(play);
    }

    [Fact]
    public void ClipsTakeTurnsOnPooledSourcesAndAHeldSoundStaysOutOfThePool() => Run(game =>
    {
        StageAudio(game);
        AudioClipPoolItem[] chops = [Play("chop"), Play("chop"), Play("chop"), Play("chop")];
        // Four plays yield three different clips and the fourth repeats the first, so the row
        // turns over after three.
        Assert.Equal(3, chops.DistinctBy(item => item.audioSource.Clip).Count());
        Assert.Same(chops[0].audioSource.Clip, chops[3].audioSource.Clip);
        Assert.Equal(4, AudioSource.Playing.Count);
        Assert.Null(Audio.Play2DAudioClip("", rangePitch: false));

        game.Wait(1);
        // The chops have ended after a second, so this sound gets one of their four items back
        // instead of a new one.
        var steps = Play("run");
        steps.Loop();
        Assert.Contains(steps, chops);
        game.Wait(5);
        Assert.Equal([steps.audioSource], AudioSource.Playing);

        // Releasing a looped sound silences it within two frames, yet the next sound must get
        // another item.
        steps.Release();
        game.Step(2);
        Assert.Empty(AudioSource.Playing);
        Assert.NotSame(steps, Play("pop"));
    });

    // A scene starts its rows at clips of the game's seeded luck; the pitches roll dice of their own.
    [Fact]
    public void SoundsStartFromTheGamesSeededLuckAndLeaveIt() => Run(game =>
    {
        StageAudio(game);
        (AudioClip? Clip, float Pitch) Roll()
        {
            Rng.Seed(7);
            Audio.UpdateQuickSearchTables();
            var item = Audio.Play3DAudioClip("chop", Vector3.Zero, rangePitch: true, highPrio: false);
            return (item?.audioSource.Clip, item?.audioSource.Pitch ?? 0);
        }

        var first = Roll();
        Assert.NotEqual(1, first.Pitch);
        // The same seed followed by a rebuild of the tables must lead to the same clip; the pitch
        // is left out of the comparison.
        Assert.Equal(first.Clip, Roll().Clip);

        // However many sounds play, the game's next throw is the same.
        float NextThrowAfter(int sounds)
        {
            Rng.Seed(7);
            Audio.UpdateQuickSearchTables();
            for (var sound = 0; sound < sounds; sound++)
                Audio.Play3DAudioClip("chop", Vector3.Zero, rangePitch: true, highPrio: false);
            return Rng.Value;
        }
        // Both calls seed and rebuild alike, so any difference in the next value could come only
        // from the five sounds.
        Assert.Equal(NextThrowAfter(0), NextThrowAfter(5));
    });

    // Sounds that name no change of pitch play at their own; the story intro's and a highlight's are such.
    [Fact]
    public void TheIntroAndAHighlightSoundAtTheirOwnPitch()
    {
        List<(string Clip, float Pitch)> heard = [];
        void Listen(GameDriver game, int frames)
        {
            // Each frame is sampled before the step to the next, so a sound lasting several frames
            // is recorded several times.
            for (var frame = 0; frame < frames; frame++, game.Step())
                heard.AddRange(AudioSource.Playing.Select(source => (source.Clip?.Name ?? "", source.Pitch)));
        }

        Device.PlayOnce(game =>
        {
            Listen(game, 60);
            game.Tap(GameDriver.ScreenCenter);
            Listen(game, 10);
            game.Tap(GameDriver.ScreenCenter);
            Listen(game, 10);
        }, SceneNames.Intro);
        Camp.Play(level: 3, game =>
        {
            // The wait comes first because the spot is placed at the player's position, which
            // needs a player in the scene.
            game.AwaitKing();
            var spot = new SceneObject("Spot").Instantiate().Add(new HighlightableObject());
            spot.Owner.Position = PlayerController.Required.Position;
            spot.Highlight();
            Listen(game, 2);
        });

        string[] named = ["type_tick", "button_click", "page", "highlight"];
        var pitches = heard.Where(sound => named.Any(sound.Clip.StartsWith))
            .GroupBy(sound => named.First(sound.Clip.StartsWith), sound => sound.Pitch)
            .ToDictionary(group => group.Key, group => group.Distinct().ToArray());
        // All four prefixes must have been heard; without this check a silent one would go
        // unnoticed, as the next line sees only the groups that exist.
        Assert.Equal(named.Order(), pitches.Keys.Order());
        Assert.All(pitches.Values, pitch => Assert.Equal([1f], pitch));
    }

    [Fact]
    public void MusicPlaysItsListInTurnAtTheSavedVolume() => Run(game =>
    {
        // Effects are set to zero and music to half: 20 · log10(0.5) is about -6.02 dB, and zero
        // comes out as -80 dB.
        StageAudio(game, GameAudio.Music("music_map")).SetAudioVolume(0, 0.5f);
        game.Wait(1);
        Assert.Empty(AudioSource.Playing);

        // The first piece starts between 1 and 1.2 seconds after staging.
        game.Wait(0.2f);
        var (first, output) = (Assert.Single(AudioSource.Playing).Clip, AudioSource.Playing[0].Output);
        Assert.Equal(-6.02f, output?.Decibels ?? 0, tolerance: 0.01f);
        Assert.Equal(-80, Audio.SfxAudioMixerGroup.Decibels);

        // An hour away must not use up the piece; only its own length of play brings on the next.
        game.LeaveFor(TimeSpan.FromHours(1));
        Assert.Same(first, Assert.Single(AudioSource.Playing).Clip);
        game.Wait(first?.Length ?? 0);
        Assert.NotSame(first, Assert.Single(AudioSource.Playing).Clip);
    });
}
