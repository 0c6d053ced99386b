namespace Valdrenn.Content;

/// <summary>What tells one outpost's land from another's at a glance, strewn between its buildings.</summary>
public static class OutpostDecor
{
    public static Model Of(OutpostPlan plan) => Model.Standing("Outpost decor", plan.Style.Name, m =>
    {
        var style = plan.Style;
        switch (plan.Biome.Name)
        {
            case "frost":
                RockModels.Crystals(m.Scaled(1.4f), plan.Vein);
                m.At(1.2f, 0, 0.4f).Scaled(1, 0.5f, 1).Dome(0.9f, 0.6f, Palette.Snow);
                break;
            case "desert":
                m.Cylinder(0.32f, 2.2f, Color.Hex(0x5E9E4A), 6).Dome(0.32f, 0.3f, Color.Hex(0x5E9E4A), 6);
                foreach (var (i, arm) in m.Up(1).Around(2, 0.3f).Index())
                    arm.Turned(pitch: 90).Cylinder(0.2f, 0.4f, Color.Hex(0x6FAE52), 6).Turned(pitch: -90)
                        .Cylinder(0.2f, 0.7f + i * 0.3f, Color.Hex(0x6FAE52), 6).Dome(0.2f, 0.2f, Color.Hex(0x6FAE52), 6);
                m.At(1.1f, 0, 0.3f).Lathe(style.Roof, 6, (0.25f, 0), (0.4f, 0.35f), (0.18f, 0.8f), (0.22f, 0.95f));
                break;
            case "ember":
                RockModels.Boulder(m, 0.9f, plan.Stone, 3);
                m.Up(1.1f).Glowing().Cone(0.35f, 0.5f, Palette.Flame, 5);
                m.At(0.9f, 0, 0.5f).Glowing(0.8f).Disc(0.5f, Palette.Orange, 6);
                break;
            case "murk":
                foreach (var (i, spot) in m.Around(4, 0.6f).Index())
                    Plants.Mushroom(spot.Scaled(1.6f + i % 2 * 1.1f), i % 2 == 0 ? Palette.Purple : Color.Hex(0xC77DD6));
                Plants.Reeds(m.At(0.3f, 0, -0.9f));
                break;
            case "rose":
                Plants.Bush(m.Scaled(1.3f), Color.Hex(0x4E9A4A), Palette.Pink);
                m.At(1.3f, 0, 0).Signpost(1.6f).Turned(pitch: 90).Panel(0.8f, 0.8f, Palette.Pink);
                break;
            case "viking":
                m.Turned(roll: 4).Box(0.8f, 2, 0.35f, plan.Stone).Glowing().At(0, -0.6f, -0.18f).Panel(0.12f, 1, Palette.Gold);
                var shield = m.At(1.1f, 0.5f, 0.2f).Turned(pitch: 80);
                shield.Disc(0.5f, style.Trim, 8);
                shield.Up(0.02f).Disc(0.12f, Palette.Gold, 6);
                break;
            default:
                var lantern = m.Frustum(0.35f, 0.25f, 0.8f, style.Wall, 4).Box(0.5f, 0.5f, 0.5f, style.Wall);
                lantern.Front(0.52f, y: -0.42f).Glowing().Panel(0.3f, 0.3f, Palette.Lamplight);
                lantern.Taper(0.9f, 0.3f, 0.9f, 0.15f, 0.15f, style.Roof);
                foreach (var cane in m.At(1.1f, 0, 0.4f).Around(3, 0.25f))
                    cane.Cylinder(0.07f, 2.4f, Color.Hex(0x7FBF5A), 5);
                break;
        }
    });
}
