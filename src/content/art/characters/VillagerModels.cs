/*
 * Holds the villagers as a fixed list of Person values and finds them by worker id. Build calls Of
 * to look up the person and then makes a figure from it. An unknown id is logged and answered with
 * the first villager, so callers get a figure either way.
 */
namespace Valdrenn.Content;

/// <summary>The twelve villagers, each named by its worker id.</summary>
public static class VillagerModels
{
    /// <summary>
    /// These colours must stay above All: static initialisers run in the order they are written,
    /// and the list would otherwise read them before they are set.
    /// </summary>
    static readonly Color Ginger = Color.Hex(0xE0702C);
    static readonly Color Blond = Color.Hex(0xF5CC5C);
    static readonly Color Raven = Color.Hex(0x3A3048);
    static readonly Color Silver = Color.Hex(0xE4E4EE);

    /// <summary>
    /// Made once and shared by every lookup. Each name must equal the worker id it serves and be
    /// unique, since a search stops at the first match. What an entry leaves out falls back to the
    /// defaults of Person: worker_6 has no hat, and worker_0 has short hair and size 0.92.
    /// </summary>
    public static IReadOnlyList<Person> All { get; } =
    [
        new("worker_0")
        {
            // This first entry also stands in for unknown ids, so whatever is placed first in the
            // list becomes the fallback look.
            Hat = Hats.Beanie,
            HatColor = Palette.Red,
            Hair = Ginger,
            Whiskers = Whiskers.Beard,
            Shirt = Palette.Green,
            Tool = ToolModels.Axe,
        },
        new("worker_1")
        {
            Hat = Hats.Straw,
            HatColor = Palette.Red,
            Hairdo = Hairdo.Braids,
            Hair = Ginger,
            Shirt = Palette.Teal,
            Apron = Palette.White,
            Tool = ToolModels.Pitchfork,
        },
        new("worker_2")
        {
            Hat = Hats.Miner,
            HatColor = Palette.Orange,
            Skin = Palette.TanSkin,
            Hair = Raven,
            Whiskers = Whiskers.Moustache,
            Shirt = Palette.DarkStone,
            Scarf = Palette.Red,
            Tool = ToolModels.Pickaxe,
        },
        new("worker_3")
        {
            Hat = Hats.Garland,
            HatColor = Palette.Pink,
            Hairdo = Hairdo.Long,
            Hair = Blond,
            Shirt = Palette.Pink,
            Tool = ToolModels.Sickle,
            OffHandTool = ToolModels.Basket,
        },
        new("worker_4")
        {
            Hat = Hats.Toque,
            HatColor = Palette.White,
            Whiskers = Whiskers.Moustache,
            Shirt = Palette.Red,
            Apron = Palette.White,
            Tool = ToolModels.Ladle,
        },
        new("worker_5")
        {
            Hat = Hats.Kerchief,
            HatColor = Palette.Gold,
            Skin = Palette.DarkSkin,
            Hairdo = Hairdo.Long,
            Hair = Raven,
            Shirt = Palette.Orange,
            Apron = Palette.Leather,
            Tool = ToolModels.Hammer,
        },
        new("worker_6")
        {
            Hairdo = Hairdo.Spiky,
            Hair = Blond,
            Shirt = Palette.Orange,
            Scarf = Palette.Teal,
            Tool = ToolModels.Shovel,
            Size = 0.82f,
        },
        new("worker_7")
        {
            Hairdo = Hairdo.Bun,
            Hair = Silver,
            HasGlasses = true,
            Shirt = Palette.Purple,
            Scarf = Palette.Pink,
            Tool = ToolModels.Sickle,
            Size = 0.86f,
        },
        new("worker_8")
        {
            Hat = Hats.Pointed,
            HatColor = Palette.Purple,
            Hair = Silver,
            Whiskers = Whiskers.Beard,
            Shirt = Palette.Purple,
            Tool = ToolModels.Staff,
        },
        new("worker_9")
        {
            Hat = Hats.Horned,
            HatColor = Palette.Steel,
            Hairdo = Hairdo.Braids,
            Hair = Blond,
            Shirt = Palette.Brick,
            Scarf = Palette.Plaster,
            Tool = ToolModels.Axe,
            Size = 1,
        },
        new("worker_10")
        {
            Hat = Hats.Beret,
            HatColor = Palette.Teal,
            Skin = Palette.TanSkin,
            Hairdo = Hairdo.Long,
            Shirt = Palette.Plaster,
            Scarf = Palette.Red,
            Tool = ToolModels.Hammer,
        },
        new("worker_11")
        {
            Hat = Hats.TopHat,
            HatColor = Raven,
            Skin = Palette.DarkSkin,
            Hair = Silver,
            Whiskers = Whiskers.Moustache,
            HasGlasses = true,
            Shirt = Palette.Teal,
            Tool = ToolModels.Pickaxe,
        },
    ];

    /// <summary>
    /// Makes a new Figure on each call, although the Person behind it is shared.
    /// </summary>
    public static Figure Build(string workerId) => Of(workerId).Build();

    /// <summary>
    /// Does not return null. To vary a villager, copy the result using with, which leaves the
    /// shared entry as it was.
    /// </summary>
    public static Person Of(string workerId)
    {
        // The match is exact, including case: "worker_3" finds the fourth entry, while "Worker_3"
        // or "worker_12" finds none.
        if (All.FirstOrDefault(person => person.Name == workerId) is { } villager)
            return villager;
        Log.Missing("villager model", workerId);
        return All[0];
    }
}
