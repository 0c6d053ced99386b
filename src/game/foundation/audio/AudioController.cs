namespace Valdrenn.Foundation;

/// <summary>Plays every sound of the game by id, on pooled sources, and keeps the player's two volumes.</summary>
public sealed class AudioController
{
    public const string DB_VOLUME_SLIDER = "volume";
    public const string DB_MUSIC_SLIDER = "music";
    public const string AUDIO_MIXER_SFX_VOLUME = "SFX_Volume";
    public const string AUDIO_MIXER_BACKGROUND_VOLUME = "Background_Volume";

    const int HighestPriority = 0;
    const int LowestPriority = 256;
    const float PitchRange = 0.1f;

    // A sound's pitch is drawn from dice of its own: how often a sound plays, as a text ticks while it types, longer in
    // one language than another, never changes the luck of the game.
    readonly Dice pitches = new(0);
    readonly Dictionary<string, AudioMap> quickAudioSearch = [];
    readonly Queue<AudioClipPoolItem> pooledItems = [];

    /// <summary>
    /// Holds a source, a returner, and an <see cref="AutoDestroy"/> that switches off and does not start by itself.
    /// </summary>
    public required Template audioSourceTemplate { get; init; }

    public required AudioMixer AudioMixer { get; init; }
    public required AudioMixerGroup SfxAudioMixerGroup { get; init; }
    public required AudioMixerGroup BackgrundAudioMixerGroup { get; init; }
    public required IReadOnlyList<AudioMap> AudioClips { get; init; }

    /// <summary>For the start of a scene: forgets the last scene's sources, and starts each row at a random clip.</summary>
    public void UpdateQuickSearchTables()
    {
        pooledItems.Clear();
        quickAudioSearch.Clear();
        foreach (var row in AudioClips)
        {
            row.StartAtRandom();
            quickAudioSearch.Add(row.id, row);
        }
    }

    /// <summary>An empty id plays nothing.</summary>
    public AudioClipPoolItem? Play2DAudioClip(string? id, bool rangePitch)
    {
        var item = Play3DAudioClip(id, Vector3.Zero, rangePitch, highPrio: true);
        item?.audioSource.SpatialBlend = 0;
        return item;
    }

    public AudioClipPoolItem? Play3DAudioClip(string? id, Vector3 position, bool rangePitch, bool highPrio)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        if (!quickAudioSearch.TryGetValue(id, out var row))
        {
            Log.Missing("sound", id);
            return null;
        }
        var item = Play3DAudioClip(row.TakeNext(), position, rangePitch, highPrio);
        item.id = id;
        return item;
    }

    public AudioClipPoolItem Play3DAudioClip(AudioClip clip, Vector3 position, bool rangePitch, bool highPrio)
    {
        var item = TakeSource();
        var source = item.audioSource;
        source.Loop = false;
        source.Position = position;
        source.Clip = clip;
        source.Priority = highPrio ? HighestPriority : LowestPriority;
        source.SpatialBlend = 1;
        source.Output = SfxAudioMixerGroup;
        source.Pitch = rangePitch ? 1 + pitches.Range(-PitchRange, PitchRange) : 1;
        source.Play();
        item.EndAfter(clip.Length * source.Pitch * 2);
        return item;
    }

    /// <summary>The sound follows the object.</summary>
    public AudioClipPoolItem? Attach3DAudioClip(string? id, SceneObject target, bool rangePitch, bool highPrio)
    {
        var item = Play3DAudioClip(id, target.Position, rangePitch, highPrio);
        item?.audioSource.Owner.Add(new AnchorToObject()).AnchorTo(target, Vector3.Zero);
        return item;
    }

    public void ReturnToPool(AudioClipPoolItem item)
    {
        item.id = "";
        // Or its next sound would follow the same object.
        item.audioSource.Owner.Get<AnchorToObject>()?.RemoveFromOwner();
        pooledItems.Enqueue(item);
    }

    /// <summary>Saves and applies the volumes of effects and music, each from 0 to 1.</summary>
    public void SetAudioVolume(float effects, float music)
    {
        Database.Instance.SetData(DB_VOLUME_SLIDER, effects, save: true);
        Database.Instance.SetData(DB_MUSIC_SLIDER, music, save: true);
        InitAudioVolumes();
    }

    public void InitAudioVolumes()
    {
        var (effects, music) = GetAudioVolumes();
        AudioMixer.SetDecibels(AUDIO_MIXER_SFX_VOLUME, ToDecibels(effects));
        AudioMixer.SetDecibels(AUDIO_MIXER_BACKGROUND_VOLUME, ToDecibels(music));
    }

    public (float Effects, float Music) GetAudioVolumes() =>
        (Database.Instance.GetData(DB_VOLUME_SLIDER, 1f), Database.Instance.GetData(DB_MUSIC_SLIDER, 1f));

    static float ToDecibels(float volume) => volume > 0 ? 20 * MathF.Log10(volume) : AudioMixerGroup.Silence;

    AudioClipPoolItem TakeSource()
    {
        while (pooledItems.TryDequeue(out var item))
        {
            if (!item.audioSource.IsAlive)
                continue;
            item.audioSource.Owner.SetActive(true);
            return item;
        }
        return new(audioSourceTemplate.Instantiate());
    }
}
