namespace Valdrenn.Content;

/// <summary>The glades in which the camp's quests take place. All lie beside a road, where a search comes across them.</summary>
public static class CampQuests
{
    static readonly Vector2 HeraldsPost = new(-27, 4);

    // Saves remember a glade by its name.
    static readonly (string Name, Vector2 At)[] Glades =
    [
        ("east_road", new(34, -34)),
        ("north_road", new(-23, 32)),
        ("west_road", new(-46, -17)),
        ("south_road", new(4, -64)),
        ("far_east_road", new(45, -22)),
        ("far_north_road", new(-10, 47)),
    ];

    /// <summary>The ground that they need clear of trees.</summary>
    public static IEnumerable<Vector2> Spots =>
        [HeraldsPost, .. Glades.SelectMany(glade => new[] { glade.At, glade.At + QuestTemplates.TradeBoxOffset })];

    public static Scene Build()
    {
        var main = Location("herald", HeraldsPost);
        SceneObject[] glades = [.. Glades.Select(glade => Location(glade.Name, glade.At))];
        return
        [
            new SceneObject("Quests", [main, .. glades]).With(new QuestController
            {
                MainQuestLocation = main.Require<QuestLocation>(),
                Locations = [.. glades.Select(glade => glade.Require<QuestLocation>())],
            }),
            QuestViews.Hud(),
            QuestViews.Panel(),
        ];
    }

    static SceneObject Location(string name, Vector2 at) =>
        new SceneObject(name).At(at.OnGround()).With(new QuestLocation($"camp_{name}"));
}
