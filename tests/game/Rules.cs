namespace Valdrenn.Tests;

/// <summary>Runs the rules on the real settings and sheets, without a boot or a scene of the game.</summary>
static class Rules
{
    public static void Run(Action<GameDriver> play)
    {
        using var device = new Device();
        device.RunRules(play);
    }

    public static void RunRules(this Device device, Action<GameDriver> play) => device.Run(game =>
    {
        game.StartEngine();
        game.Stage(GameAssets.Registry());
        // As the boot does before any scene.
        AssetSingleton<AudioController>.Instance.UpdateQuickSearchTables();
        play(game);
    });
}
