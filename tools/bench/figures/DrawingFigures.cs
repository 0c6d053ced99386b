/*
 * Stages a tilted camera, the studio's ground and a land circle scaled by 26, then measures drawn
 * frames.
 */
namespace Valdrenn.Tools;

static class DrawingFigures
{
    [Figures("ground")]
    static void Ground(Meter meter)
    {
        meter.Game.StartEngine();
        meter.Game.Stage(new SceneObject("Camera").Turned(0, Camera.Tilt).With(new Camera()), Studio.Ground(), new SceneObject("C").Scaled(26).With(new LandCircle()));
        meter.MeasureFrames();
    }
}
