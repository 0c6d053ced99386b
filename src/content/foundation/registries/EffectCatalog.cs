namespace Valdrenn.Content;

/// <summary>Every visual effect by id. A feature lists its own in a file of its own, and adds one line here.</summary>
public static class EffectCatalog
{
    public static VFXConfig Create() => new(
    [
        .. KingTemplates.EffectRows(),
        .. ResourceNodes.EffectRows(),
        .. CampEffects.Rows(),
        .. FightEffects.Rows(),
        .. ChestTemplates.Effects(),
        .. GoldenTreeTemplates.EffectRows(),
        .. CombatEffects.Rows(),
        .. WeaponEffects.Rows(),
        .. MapEffects.Rows(),
        .. WarlordEffects.Rows(),
        .. MergeBoardTemplates.EffectRows(),
    ]);

    /// <summary>Emits for the given seconds, lets its particles die out, and then waits to be used again.</summary>
    public static VFXConfig.VFXMap OneShot(string id, Template look, float seconds = 0.1f) =>
        new(id, () => look().With(new AutoDestroy { destroyAfter = seconds, disableInsteadOfDestroy = true }));
}
