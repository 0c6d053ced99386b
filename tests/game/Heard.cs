namespace Valdrenn.Tests;

/// <summary>What the player hears.</summary>
static class Heard
{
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
