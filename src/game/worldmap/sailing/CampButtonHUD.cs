namespace Valdrenn.WorldMap;

/// <summary>Sails home from the world map.</summary>
public sealed class CampButtonHUD : SceneSingleton<CampButtonHUD>
{
    public required Button Button { get; init; }

    /// <summary>Also the camp tile's dock button.</summary>
    public static void OnEnterCamp()
    {
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.DOCK_OUTPOST, "camp", 1);
        Analytics.SendVisitOutpost("camp hud");
        LoadingScreen.Required.ChangeScene(SceneNames.Camp, SceneType.Harvest);
    }

    protected override void OnCreateSingleton() => Button.Clicked += OnEnterCamp;
}
