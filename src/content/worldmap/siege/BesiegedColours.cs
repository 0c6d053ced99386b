namespace Valdrenn.Content;

/// <summary>Shows the look of the warlord whom the ongoing conflict besieges, the first one's without a conflict.</summary>
public sealed class BesiegedColours : Component
{
    public required SceneObject[] Looks { get; init; }

    protected override void OnCreate()
    {
        var shown = WarlordController.Instance.GetOngoingConflict()?.GetWarlordData()?.index ?? 0;
        for (var i = 0; i < Looks.Length; i++)
            Looks[i].SetActive(i == Math.Min(shown, Looks.Length - 1));
    }
}
