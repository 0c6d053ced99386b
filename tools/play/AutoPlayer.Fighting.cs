namespace Valdrenn.Tools;

// Raids, which lock nodes and buildings until they are beaten.
public sealed partial class AutoPlayer
{
    const float SwordDistance = 2.6f;

    static bool IsRaided => EnemyCircleSpawner.Instance?.IsActive == true;

    /// <summary>Goes for the nearest raider for a moment, and for the chest once the last has fallen.</summary>
    public void Fight()
    {
        if (World.FindAll<NPCCircleEnemyController>().MinBy(raider => raider.Position.FlatDistance(Here)) is { } nearest)
            game.Walk(to: nearest, within: SwordDistance);
        game.Wait(0.5f);
        if (World.FindAll<ChestRandomProduceController>().Find(chest => !chest.RewardOneTime && !chest.Rewarded) is not { } prize)
            return;
        game.Walk(to: prize, within: 2);
        game.AwaitKing();
        game.Wait(1.5f);
    }
}
