/*
 * Builds the audio controller with its mixer, clips and source template, and the scene object that
 * names a scene's music.
 */
namespace Valdrenn.Content;

/// <summary>The sound asset that the registry lists.</summary>
public static class GameAudio
{
    public static AudioController Create()
    {
        // Each group is made once and used twice, in the mixer and as the controller's own group,
        // so both refer to the same object.
        var effects = new AudioMixerGroup(AudioController.AUDIO_MIXER_SFX_VOLUME);
        var music = new AudioMixerGroup(AudioController.AUDIO_MIXER_BACKGROUND_VOLUME);
        return new()
        {
            audioSourceTemplate = Source,
            AudioMixer = new(effects, music),
            SfxAudioMixerGroup = effects,
            BackgrundAudioMixerGroup = music,
            AudioClips = SoundLibrary.Rows(),
        };
    }

    /// <summary>A scene's music: "music_camp", "music_map", "music_combat" or "music_intro".</summary>
    public static SceneObject Music(string id) => new SceneObject("Music").With(new BackgroundAudio { SFX = id });

    /// <summary>
    /// Disabled rather than destroyed when done, so that the source can be used again.
    /// </summary>
    static SceneObject Source() => new SceneObject("Sound").With(
        new AudioSource(),
        new AutoDestroy { autoStart = false, disableInsteadOfDestroy = true, checkForParticles = false },
        new AudioPoolReturner());
}
