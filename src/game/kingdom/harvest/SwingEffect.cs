namespace Valdrenn.Kingdom;

/// <summary>The arc that a harvesting or fighting swing draws around a character.</summary>
public static class SwingEffect
{
    const float HeightAbovePivot = 2;

    public static void Show(string effectId, SceneObject character, SceneObject pivot, float reach)
    {
        var offset = Vector3.UnitY * (pivot.Position.Y + HeightAbovePivot);
        if (AssetSingleton<VFXConfig>.Instance.Spawn(effectId, pivot.Position + offset) is not { } effect)
            return;
        effect.LocalScale = new(reach);
        AnchorToObject.Follow(effect, character, offset);
    }
}
