/*
 * Draws the vault, the market and the barracks, each in four looks. Each is one function of the
 * clamped look: the vault's measures grow by formula, while the market and the barracks draw what
 * their looks share, return early for the small ones and then add the larger house. An empty list
 * in a loop stands for a part that a look lacks. The helpers below draw signs, doors, stalls and
 * racks around the place they are given.
 */
namespace Valdrenn.Content;

public static partial class CampBuildings
{
    /// <summary>A strong shed, a stone vault, a pillared bank, a bank under a golden dome.</summary>
    public static Model Vault(int look) => Levelled("Vault", look, (m, shown) =>
    {
        // Look 0 is 3.2 wide, 2.3 high and 3 deep, look 3 is 4.85 by 3.05 by 3.45. The parts below
        // are placed by these three, so that they follow the walls.
        var (width, height, depth) = (3.2f + shown * 0.55f, 2.3f + shown * 0.25f, 3 + shown * 0.15f);
        var floor = m.At(0, 0, 0.6f).Plinth(width, depth);
        var eaves = shown == 0 ? floor.LogWalls(width, height, depth) : floor.StoneWalls(width, height, depth);
        // Every arm ends on the highest point of its roof, which is what the coin above is hung
        // from. The roof of look 2 is 0.5 deeper than the walls, to reach out over the pillars.
        var top = shown switch
        {
            0 => eaves.GableRoof(width, 1.3f, depth, Palette.Teal, Palette.Plank),
            1 => eaves.Battlements(width, depth).Taper(width - 1, 0.9f, depth - 1, 0.6f, 0.6f, Palette.Teal),
            2 => eaves.GableRoof(width, 1.4f, depth + 0.5f, Palette.Teal),
            _ => eaves.Battlements(width, depth).Cylinder(1.5f, 0.6f, Palette.Teal, 10).Glowing(0.25f).Mottled()
                .Dome(1.45f, 1.5f, Palette.Gold, 10),
        };
        top.Up(0.85f).Attach(() => Model.Of("Coin sign", null, CoinSign).Place().With(new Spin { Period = 4 }));
        // The door's radius is 1.02, so a middle 1.05 above the floor keeps it just clear of the
        // ground.
        VaultDoor(floor.Front(depth + 0.1f, y: 1.05f));
        floor.Front(depth).Steps(1.8f);
        foreach (var side in shown >= 2 ? floor.Mirrored() : [])
        {
            // The pillar stands in front of the wall and starts 0.35 below the floor. Its parts
            // add up to the height of the walls: -0.35 + 0.5 + (height - 0.4) + 0.25 = height.
            // Change one of them and the capital no longer meets the roof.
            side.Front(depth + 0.6f, width / 2 - 0.5f, -0.35f).Box(0.75f, 0.5f, 0.75f, Palette.Stone).Glowing(0.3f)
                .Cylinder(0.28f, height - 0.4f, Palette.White, 6).Box(0.7f, 0.25f, 0.7f, Palette.Gold);
        }
        m.At(2.3f, 0, -2).Scaled(0.8f + shown * 0.2f).GoldHeap();
        m.At(2.3f, 0.3f, -2).Attach(() => Effects.Twinkle(radius: 0.7f, rate: 1.5f));
        m.At(-2.1f, 0, -2).Sack();
        m.At(-2.9f, 0, -1.4f).Turned(15).Crate().Scaled(0.6f).GoldHeap();
    });

    /// <summary>A fruit stall, two stalls, and a shop behind them that grows a storey.</summary>
    public static Model Market(int look) => Levelled("Market", look, (m, shown) =>
    {
        // From look 2 on the stalls move south, as the shop takes the ground behind them: its
        // front wall is at 1.4 - 1.3 = 0.1.
        var row = m.At(0, 0, shown >= 2 ? -1.5f : -0.3f);
        Stall(row.At(shown == 0 ? 0 : -1.85f, 0, 0), Palette.Red, Color.Hex(0xF0392F), Palette.Gold);
        if (shown >= 1)
            Stall(row.At(1.85f, 0, 0), Palette.Teal, Palette.Orange, Palette.Purple);
        if (shown < 2)
        {
            m.At(-2.4f - shown * 0.5f, 0, -1.7f).Barrel().Scaled(0.7f).Tray(Palette.Leaf);
            m.At(2.3f + shown * 0.6f, 0, -1.6f).Sack();
            m.At(2.4f, 0, 1.2f).Turned(20).Crate().Flag(Palette.Gold, 2.6f);
            return;
        }
        var floor = m.At(0, 0, 1.4f).Plinth(4.8f, 2.6f);
        var eaves = floor.TimberWalls(4.8f, shown == 2 ? 3 : 4.2f, 2.6f);
        var ridge = eaves.ShingleRoof(4.8f, 1.5f, 2.6f, Palette.Orange);
        floor.Front(2.6f).Door(0.9f, 1.7f);
        foreach (var window in shown == 3 ? floor.Front(2.6f, y: 2.8f).Row(3, 1.45f) : [])
            window.Window(hasFlowers: true);
        // The turret is sunk 0.4 into the roof, because its posts stand beside the ridge, where
        // the slope is already lower. It hands on its own tip as the ridge, so that the flag ends
        // up on top.
        if (shown == 3)
            ridge = ridge.Up(-0.4f).Posts(0.8f, 1.2f, 0.8f).Spire(1, 1.2f, Palette.Teal, sides: 4);
        ridge.Flag(Palette.Red, 1);
    });

    /// <summary>A tent, a log barracks, a stone one with a tower, a small fortress.</summary>
    public static Model Barracks(int look) => Levelled("Barracks", look, (m, shown) =>
    {
        m.At(2.6f, 0, -1.9f).Turned(10).Target();
        WeaponRack(m.At(-2.5f, 0, -1.9f));
        if (shown == 0)
        {
            m.At(-0.2f, 0, 0.5f).Tent(3.8f, 2.8f, 3.2f, Palette.Red).At(0, 0, 1.2f).Flag(Palette.Blue);
            m.At(2.5f, 0, 1).Turned(65).Palisade(3, 1.3f);
            return;
        }
        // Looks 1 and 2 stand further west to leave room for the one tower at 2.5: the walls end
        // at -0.7 + 2.1 = 1.4. Look 3 is centred between two towers, which bite into its walls.
        var (floor, height) = (m.At(shown == 3 ? 0 : -0.7f, 0, 0.8f).Plinth(4.2f, 3), shown == 3 ? 3.1f : 2.5f);
        var eaves = shown == 1
            ? floor.LogWalls(4.2f, height, 3)
            : floor.StoneWalls(4.2f, height, 3, Palette.Stone.Lighter(0.15f));
        if (shown == 3)
            eaves.Battlements(4.2f, 3).At(0, 0, 0.2f).TimberWalls(2.4f, 1.2f, 1.8f).GableRoof(2.4f, 1.3f, 1.8f, Palette.Red);
        else
            eaves.ShingleRoof(4.2f, 1.6f, 3, Palette.Red, Palette.Plank);
        floor.Front(3.1f).Door(1.3f, 1.8f, Palette.Iron);
        floor.Front(3.1f).Steps(1.5f);
        foreach (var side in floor.Mirrored())
            ToolModels.Shield(Palette.Blue).BuildInto(side.Front(3.1f, 1.35f, 1.1f).Scaled(1.2f).Turned(205));
        if (shown == 1)
            m.At(2.5f, 0, 1).Posts(1.2f, 3, 1.2f).Box(1.7f, 0.7f, 1.7f, Palette.Plank).Spire(1.3f, 1.3f, Palette.Red, sides: 4)
                .Flag(Palette.Blue, 0.9f);
        // One tower in the east for look 2, a pair for look 3, none otherwise. They are 4.3 and
        // 4.6 high.
        foreach (var side in shown switch { 2 => [m], 3 => m.Mirrored(), _ => [] })
            side.At(2.5f, 0, 0.5f).Tower(0.95f, 3.7f + shown * 0.3f, Palette.Stone.Lighter(0.15f))
                .Spire(1.2f, 1.8f, Palette.Red).Flag(Palette.Blue, 0.9f);
    });

    static void CoinSign(MeshBuilder m)
    {
        // The coin is 0.16 thick and starts at 0.08, so that it turns about its own middle. The
        // star is 0.2 thick and stands out 0.02 on either face, to be seen from both as the sign
        // turns.
        m.At(0, 0, 0.08f).Turned(pitch: -90).Glowing(0.5f).Cylinder(0.62f, 0.16f, Palette.Gold, 10);
        m.Glowing(0.7f).Extrude(Palette.Orange, 0.2f, Outlines.Star(5, 0.4f, 0.18f));
    }

    static void VaultDoor(MeshBuilder m)
    {
        // After this turn up points out of the wall, so the discs stack towards the viewer. The
        // ring lies flat on them as it is, but the star is drawn upright and has to be turned back
        // by 90.
        var face = m.Turned(pitch: -90).Glowing(0.3f).Cylinder(1.02f, 0.12f, Palette.Iron, 10)
            .Cylinder(0.82f, 0.08f, Palette.Steel.Darker(0.15f), 10);
        face.Up(0.01f).Ring(0.32f, 0.44f, Palette.Gold, 8);
        face.Up(0.02f).Turned(pitch: 90).Shape(Palette.Gold, Outlines.Star(4, 0.66f, 0.13f));
    }

    static void Stall(MeshBuilder m, Color cloth, Color leftGoods, Color rightGoods)
    {
        m.At(0, 0, 0.35f).Posts(2.4f, 2.35f, 0.9f);
        m.At(0, 2.9f, 1).Awning(2.8f, 1.5f, cloth);
        var counter = m.At(0, 0, -0.55f).Box(2.4f, 0.7f, 0.9f, Palette.Wood).Box(2.6f, 0.1f, 1.1f, Palette.Heartwood);
        counter.At(-0.6f, 0, -0.1f).Tray(leftGoods);
        counter.At(0.6f, 0, -0.1f).Tray(rightGoods);
    }

    static void WeaponRack(MeshBuilder m)
    {
        m.Fence(1.5f, Palette.Wood);
        foreach (var place in m.At(0, 0.28f, -0.25f).Row(3, 0.42f))
            ToolModels.Spear.BuildInto(place.Turned(pitch: 10).Scaled(0.85f));
    }
}
