/*
 * Builds the king's gear and horses for every GearSet and hangs them on him inactive, returning
 * GearRender rows that pair them with his plain look.
 */
using GearRender = Valdrenn.Hero.PlayerUpgradeStats.GearRender;

namespace Valdrenn.Content;

/// <summary>Hangs every piece of gear on the king, switched off until he wears it.</summary>
public static class KingOutfit
{
    public static GearRender[] Worn(Figure king) =>
    [
        Slot(GearType.Weapon, king.Weapon, plain: king.Tool, set => set.Weapon.Place()),
        Slot(GearType.Helmet, king.Helmet, plain: king.Hat, set => set.Helmet.Place()),
        Slot(GearType.Armor, king.Armor, plain: null, set => set.Armor.Place()),
        Slot(GearType.Trinket, king.Trinket, plain: null, set => set.Trinket.Place()),
    ];

    public static GearRender Horses(SceneObject king)
    {
        king.Holding(Beasts.Horse.Build().As(out var plain));
        // The horses hang directly on the king; Horsemanship searches only its owner's direct
        // children for a saddle.
        return Slot(GearType.Horse, king, plain, set => set.Horse.Build());
    }

    static GearRender Slot(GearType type, SceneObject socket, SceneObject? plain, Func<GearSet, SceneObject> piece)
    {
        // The array builds each piece once, so the objects hung are the very ones returned, in
        // GearSet.All order.
        SceneObject[] pieces = [.. GearSet.All.Select(set => piece(set).Inactive())];
        socket.Holding(pieces);
        return new(type, plain, pieces);
    }
}
