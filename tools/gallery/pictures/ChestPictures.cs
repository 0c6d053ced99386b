namespace Valdrenn.Tools;

static class ChestPictures
{
    [Picture("chests")]
    static void Chests(Studio studio)
    {
        ChestKind[] kinds = [ChestKind.Wooden, ChestKind.Epic, ChestKind.Legendary];
        var opened = kinds.Select(kind => ChestModels.Build(kind).Named("Open")).ToList();
        var closed = kinds.Select(kind => ChestModels.Build(kind).Named("Closed"));
        studio.Sheet(closed.Zip(opened).SelectMany(pair => new[] { pair.First, pair.Second }), columns: 2, cell: 4, yaw: -20);
        opened.ForEach(chest => chest.Require<Animator>().SetTrigger(ChestModels.OpenTrigger));
        studio.Game.Wait(1.2f);
    }
}
