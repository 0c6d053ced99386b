namespace Valdrenn.WorldMap;

/// <summary>The tile that carries a <see cref="BuildingFarmlandController"/>.</summary>
public sealed class TileFarmlandController : TileController;
