namespace Valdrenn.WorldMap;

/// <summary>The sides of a pointy-topped hex, clockwise. Right and Left lie on the tile's own row.</summary>
public enum TileNeighborDirection
{
    TopRight,
    Right,
    BottomRight,
    BottomLeft,
    Left,
    TopLeft,
}
