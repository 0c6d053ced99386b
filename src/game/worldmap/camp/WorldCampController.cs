namespace Valdrenn.WorldMap;

/// <summary>The home camp's tile, from which expeditions set out and the king sails home.</summary>
public sealed class WorldCampController : TileController
{
    public override bool CanSelect() => true;

    /// <summary>Only the sound: the tile keeps its look.</summary>
    public override void SetSelect(bool highlight, bool playSFX)
    {
        if (highlight && playSFX)
            Sounds.Play(OnSelectSFX);
    }
}
