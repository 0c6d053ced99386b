namespace Valdrenn.Tests;

/// <summary>What the player hears.</summary>
static class Heard
{
    /// <summary>How many times the sound starts during the action.</summary>
    public static int Starts(string sound, Action action)
    {
        var before = AudioSource.Playing.Where(Is).Select(source => (source, source.PlayCount)).ToList();
        action();
        return AudioSource.Playing.Count(source => Is(source) && !before.Contains((source, source.PlayCount)));

        bool Is(AudioSource source) => source.Clip?.Name == sound;
    }
}
