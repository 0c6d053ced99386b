namespace Valdrenn.Tests;

/// <summary>What the player hears.</summary>
sealed class Heard
{
    readonly HashSet<string> ids = [];

    /// <summary>Gathers, at every frame, the ids of the sounds that the audio pool's busy sources play.</summary>
    public Heard(GameDriver game) => game.Stepped += () => ids.UnionWith(World.FindAll<AudioPoolReturner>()
        .Where(source => source.Owner.IsActive && source.audioClipPoolItem is { id.Length: > 0 })
        .Select(source => source.audioClipPoolItem!.id));

    public IReadOnlySet<string> Ids => ids;

    public void Clear() => ids.Clear();

    /// <summary>How many times the sound starts during the action, however short each play.</summary>
    public static int Starts(GameDriver game, string sound, Action action)
    {
        HashSet<(AudioSource, int)> plays = [.. Playing()];
        var heard = 0;
        game.Stepped += Listen;
        try
        {
            action();
            Listen();
        }
        finally
        {
            game.Stepped -= Listen;
        }
        return heard;

        void Listen() => heard += Playing().Count(plays.Add);

        IEnumerable<(AudioSource, int)> Playing() => AudioSource.Playing
            .Where(source => source.Clip?.Name == sound).Select(source => (source, source.PlayCount)).ToList();
    }
}
