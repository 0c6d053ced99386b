namespace Valdrenn.Content;

/// <summary>The signpost from which the king travels between his camp and the siege, once a warlord is found.</summary>
public static class WarlordTravel
{
    public static SceneObject Point(Vector2 at) =>
        Signpost.Place().At(at.OnGround()).Named("Quick travel")
            .With(new WarlordQuickTravelController(), new ContextUIAttacher { ContextUIId = WarlordWidgets.QuickTravel, Offset = new(0, 3, 0) });

    static Model Signpost { get; } = Model.Standing("Travel post", null, m =>
    {
        m.Mottled().Cylinder(1.1f, 0.2f, Palette.PaleStone, 8);
        var post = m.Up(0.2f).Box(0.25f, 3.2f, 0.25f, Palette.Wood);
        post.At(0.55f, -0.6f, 0).Box(1.3f, 0.45f, 0.12f, Palette.Plank);
        post.At(-0.5f, -1.2f, 0).Turned(180).Box(1.2f, 0.4f, 0.12f, Palette.Plank);
        post.At(0.1f, 0, 0).Banner(Palette.Red, 1.2f);
    });
}
