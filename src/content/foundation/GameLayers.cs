namespace Valdrenn.Content;

/// <summary>The layers of the world's objects, and which of them meet.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int King = 1;
    public const int Troop = 2;
    public const int Enemy = 3;

    /// <summary>Workers walk straight to their goal, and one bump would leave them walking for ever.</summary>
    public const int Worker = 4;

    public const int Harvestable = 5;

    /// <summary>What troops and enemies see in their way.</summary>
    public const int Terrain = 6;

    /// <summary>Order boxes, stack boxes, chests: triggers that anybody else would disturb.</summary>
    public const int KingZone = 7;

    public const int Produce = 8;

    /// <summary>The camp's wall stops the king. Workers only sense it, and climb over.</summary>
    public const int Wall = 9;

    public const int WallSensor = 10;

    public static void SetUpCollisions()
    {
        Physics.Restrict(Troop, ~LayerMask.Of(King));
        Physics.Restrict(Worker, LayerMask.None);
        Physics.Restrict(Harvestable, LayerMask.Of(King));
        Physics.Restrict(KingZone, LayerMask.Of(King));
        Physics.Restrict(Produce, LayerMask.None);
        Physics.Restrict(Wall, LayerMask.Of(King, WallSensor));
        Physics.Restrict(WallSensor, LayerMask.Of(Wall));
    }
}
