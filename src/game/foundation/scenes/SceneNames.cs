namespace Valdrenn.Foundation;

/// <summary>The scenes that the rules know by name. Outposts are named by their sheet.</summary>
public static class SceneNames
{
    public const string Boot = "BootLoader";
    public const string Intro = "Game_Intro";
    public const string Camp = "Game_Harvest";
    public const string Map = "Game_Map";
    public const string Combat = "Game_Combat_0";
    public const string Sabotage = "Game_Sabotage";
}
