namespace Valdrenn.Foundation;

/// <summary>The main object of a scene that the player enters from behind the loading screen.</summary>
public sealed class GameMain : Main
{
    const int MostTweens = 10000;

    protected override void OnCreate()
    {
        base.OnCreate();
        Tween.EnsureCapacity(MostTweens);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        LoadingScreen.Required.Fade(fadeIn: false, callback: null, time: 0.3f, delay: 0.5f);
        Publisher.GameplayStarted();
    }
}
