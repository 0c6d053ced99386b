namespace Valdrenn.Hero;

/// <summary>An idle villager's speech bubble, with a new remark each time the king comes by.</summary>
public sealed class NPCDecorationContextUI : ContextUI
{
    NPCDecoration? NPCDecoration;

    public required Label Text { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        NPCDecoration = attached?.Get<NPCDecoration>();
        Container.SetActive(false);
    }

    public override void UpdateContextUI()
    {
        var speaks = NPCDecoration is { Owner.IsActiveInHierarchy: true } villager && villager.IsPlayerNearby()
            && !CameraHighlightController.IsBusy;
        if (speaks && !Container.IsActive)
        {
            Owner.SetAsFirstSibling();
            Text.Text = DataLoader.Instance.GetLocalized(Rng.Pick(AssetSingleton<GameConfig>.Instance.DecorationNPCText));
        }
        Container.SetActive(speaks);
        base.UpdateContextUI();
    }
}
