namespace Valdrenn.Foundation;

/// <summary>The scenes that the rules know by name. Outposts are named by their sheet.</summary>
public static class SceneNames
{
    public const string Boot = "BootLoader";
    public const string Intro = "Game_Intro";
    public const string Camp = "Game_Harvest";
    public const string Map = "Game_Map";
    public const string Combat = "Game_Combat_0";
    public const string Tower = "Game_Tower";
    public const string Siege = "Game_Siege";
    public const string Sabotage = "Game_Sabotage";
    public const string MergeBoard = "Game_Merge";

    /// <summary>
    /// Whether the game can start in that scene. A fight and a sabotage need a hand-over that a restart has lost, and no way
    /// leads back from the merge board.
    /// </summary>
    public static bool CanResume(string scene) =>
        Scenes.Exists(scene) && scene is not (Boot or Intro or Combat or Sabotage or MergeBoard);

    public static SceneType KindOf(string scene) => scene switch
    {
        Combat => SceneType.RoguelikeCombat,
        Map => SceneType.Sail,
        Tower or Siege or Sabotage => SceneType.Tower,
        _ => SceneType.Harvest,
    };
}
