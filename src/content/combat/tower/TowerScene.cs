namespace Valdrenn.Content;

/// <summary>
/// Inside the treasure tower: one floor at a time, laid out from presets on a hall's flagstones, with the camera looking
/// up the column of nodes.
/// </summary>
public static class TowerScene
{
    /// <summary>Half the column's width that the view may roam.</summary>
    const float Roam = 22;

    public static Scene Build() =>
    [
        .. SceneGroups.Services(SceneNames.Tower, "music_map", withKing: false),
        CameraRigs.Lens(26, out var camera).With(new CameraController
        {
            Camera = camera, worldBoundary = new(new(-Roam, -40), new(Roam, 200)),
        }),
        new SceneObject("Tower").With(new TowerController()),
        new SceneObject("Selection").With(new TowerSelectionController()),
        TowerModels.Hall(bonus: false).Place().Named("Hall").As(out var hall),
        TowerModels.Hall(bonus: true).Place().Named("Vault").As(out var vault),
        new SceneObject("Layout").With(new TowerLayoutController
        {
            Presets = TowerNodes.Presets, BonusPresets = TowerNodes.BonusPresets, NormalBackground = hall, BonusBackground = vault,
        }),
        .. TowerPanels.Inside(),
        new SceneObject("Daily tasks").With(new DailyTaskController()),
    ];
}
