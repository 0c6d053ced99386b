/*
 * Describes the looks of the quest givers, leaving what is not set to the defaults of Person.
 * QuestTemplates builds the figures and registers each under its Name, and CampDialogs uses the
 * same Name to find the portrait, so a new name needs an icon to match.
 */
namespace Valdrenn.Content;

/// <summary>The people who come to the king with a request. A name is also that of the portrait and of the template.</summary>
public static class QuestGivers
{
    /// <summary>
    /// Has to stay above the people: static initialisers run from top to bottom, and Granny and
    /// Fisher would otherwise read it before it is set.
    /// </summary>
    static readonly Color Silver = Color.Hex(0xE4E4EE);

    public static Person Herald { get; } = new("quest_herald")
    {
        Hat = Hats.Feathered,
        HatColor = Palette.Blue,
        Hair = Palette.Straw,
        Whiskers = Whiskers.Moustache,
        Shirt = Palette.Blue,
        Scarf = Palette.Gold,
        Cape = Palette.Gold,
    };

    public static Person Granny { get; } = new("quest_granny")
    {
        Hat = Hats.Kerchief,
        HatColor = Palette.Pink,
        Hair = Silver,
        HasGlasses = true,
        Shirt = Palette.Green,
        Apron = Palette.White,
        Tool = ToolModels.Ladle,
    };

    public static Person Fisher { get; } = new("quest_fisher")
    {
        Hat = Hats.Beanie,
        HatColor = Palette.Teal,
        Skin = Palette.TanSkin,
        Hair = Silver,
        Whiskers = Whiskers.Beard,
        Shirt = Palette.Gold,
        Tool = ToolModels.Spear,
    };

    public static Person Bard { get; } = new("quest_bard")
    {
        Hat = Hats.Beret,
        HatColor = Palette.Red,
        Skin = Palette.DarkSkin,
        Hair = Palette.Ink,
        Hairdo = Hairdo.Long,
        Shirt = Palette.Purple,
        Scarf = Palette.Gold,
    };

    /// <summary>
    /// The basket goes in the off hand, unlike the tools of Granny and Fisher.
    /// </summary>
    public static Person Pedlar { get; } = new("quest_pedlar")
    {
        Hat = Hats.TopHat,
        HatColor = Palette.Green,
        Whiskers = Whiskers.Moustache,
        Shirt = Palette.Orange,
        Scarf = Palette.Green,
        OffHandTool = ToolModels.Basket,
    };
}
