namespace Valdrenn.Tests;

/// <summary>The booted game in a scene with nothing of its own that could ask for the player's attention.</summary>
static class Clearing
{
    public static void Play(Action<GameDriver> play, Func<Scene>? furnish = null) => Device.PlayOnce(game =>
    {
        game.Stage([.. SceneGroups.Services(SceneNames.Camp, "music_camp"), CameraRigs.Following(), .. furnish?.Invoke() ?? []]);
        game.Wait(2);
        play(game);
    }, SceneNames.Camp);
}
