namespace Valdrenn.Content;

/// <summary>Villagers who are no workers of the kingdom, each put together from a random body, head and hair.</summary>
public static class Passersby
{
    static readonly Person Plain = new("Passer-by") { Sleeves = Palette.Plaster, Boots = Palette.Leather };

    static readonly Color[] Shirts = [Palette.Green, Palette.Teal, Palette.Orange, Palette.Pink, Palette.Blue, Palette.Red];
    static readonly Color[] Skins = [Palette.Skin, Palette.TanSkin, Palette.DarkSkin];

    static readonly Person[] Hairstyles =
    [
        Plain with { Hairdo = Hairdo.Short, Hair = Color.Hex(0xE0702C), Whiskers = Whiskers.Beard },
        Plain with { Hairdo = Hairdo.Long, Hair = Color.Hex(0xF5CC5C) },
        Plain with { Hairdo = Hairdo.Bun, Hair = Color.Hex(0x3A3048) },
        Plain with { Hairdo = Hairdo.Braids, Hair = Palette.DarkWood },
        Plain with { Hairdo = Hairdo.Bald, Hair = Color.Hex(0xE4E4EE), Whiskers = Whiskers.Moustache },
        Plain with { Hairdo = Hairdo.Spiky, Hair = Palette.Straw },
    ];

    /// <summary>Only the belt: the body picked for the villager covers the rest.</summary>
    static readonly Model Belt = Model.Of("Belt", null, hips =>
        hips.Glowing(Person.ClothGlow).Scaled(1, 1, 0.88f).Up(0.14f).Frustum(0.49f, 0.465f, 0.13f, Palette.Leather));

    public static Template[] Bodies { get; } = [.. Shirts.Select(shirt => Piece("Body", (Plain with { Shirt = shirt }).Parts.Torso))];
    public static Template[] Heads { get; } = [.. Skins.Select(skin => Piece("Head", (Plain with { Skin = skin }).BareHead))];
    public static Template[] Hairs { get; } = [.. Hairstyles.Select(style => Piece("Hair", style.HairPiece))];

    /// <summary>The figure, whose pieces are picked once it is in the world.</summary>
    public static Figure Build()
    {
        var figure = new Figure(Plain.Name, Plain.Parts with { Torso = Belt, Head = null }, Plain.Size);
        figure.Root.With(new BodyContainerPick
        {
            BodyContainer = figure.Armor, HeadContainer = figure.HeadJoint, HairContainer = figure.HeadJoint,
        });
        return figure;
    }

    static Template Piece(string name, Model model) =>
        () => new SceneObject(name).With(new MeshRenderer { Mesh = model.Mesh, Material = Material.Vivid });
}
