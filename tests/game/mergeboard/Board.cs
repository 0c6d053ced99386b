namespace Valdrenn.Tests;

/// <summary>The merge board, opened as a player opens it, and played with the pointer.</summary>
static class Board
{
    public static ItemSpawnerManager Items => ItemSpawnerManager.Required;
    public static GridManager Grid => GridManager.Required;
    public static OrderPlatformManager Orders => OrderPlatformManager.Required;

    public static void Play(Action<GameDriver> play, Action? prepare = null) =>
        Device.PlayOnce(play, SceneNames.MergeBoard, prepare);

    /// <summary>Opens the board with other goods than the game's, as a designer trying them would.</summary>
    public static void Play(MergeGameConfig config, Action<GameDriver> play) => Device.PlayOnce(game =>
    {
        game.Stage(GameAssets.Registry(config));
        Assert.Same(config, AssetSingleton<MergeGameConfig>.Instance);
        Scenes.Load(SceneNames.MergeBoard);
        game.Step(2);
        game.Until(() => LoadingScreen.Instance is not { IsActive: true });
        play(game);
    }, SceneNames.Intro);

    public static List<ItemInstance> Of(string id) => Items.GetItems(id);

    public static int Count(string id) => Of(id).Count;

    /// <summary>A tap on the item's collider, through the camera.</summary>
    public static void Tap(this GameDriver game, ItemInstance item)
    {
        if (!item.CanSelect())
            throw new PlayException($"{item} cannot be tapped now.");
        game.Tap(Camera.Main!.WorldToScreen(item.Position + Vector3.UnitY * 0.4f).XY());
    }

    public static void PressCrateButton(this GameDriver game) => game.Tap(ButtonItemSpawner.Required.SpawnButton);

    /// <summary>Drops a crate and taps it until it is gone.</summary>
    public static void SpillCrate(this GameDriver game)
    {
        game.PressCrateButton();
        var crate = Of(MergeBoardSettings.Crate).Single();
        game.Until(() =>
        {
            if (crate.CanSelect())
                game.Tap(crate);
            return !crate.IsAlive;
        }, what: "the crate to spill all it holds");
        game.Wait(0.5f);
    }

    /// <summary>Lays items on the field, where the cells are free, without an order to claim them.</summary>
    public static List<ItemInstance> Lay(params (int X, int Y, string Id)[] items)
    {
        Orders.ClearOrders();
        Grid.OverrideGridData(items.Select(item => new GridData((item.X, item.Y), item.Id, 1)));
        return [.. items.Select(item => Grid.GetCellInstances(true, false).Single(cell => (cell.x, cell.y) == (item.X, item.Y)).item!)];
    }
}
