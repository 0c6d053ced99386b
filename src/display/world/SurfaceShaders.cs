/*
 * Reduces a material, its pass and the land in view to a key, and compiles a program only when
 * that key is first asked for. LandLook.Gather must have run for the camera beforehand, since its
 * answers choose the key.
 */
namespace Valdrenn.Display;

/// <summary>The surface shader, compiled for each set of features in use: a software renderer pays for every branch.</summary>
sealed class SurfaceShaders
{
    readonly Dictionary<Variant, ShaderProgram> compiled = [];

    public ShaderProgram For(Material material, Pass pass, LandLook land)
    {
        // With no blight in view, such a material shares the key of one that never withers, so
        // CIRCLES and WITHERED are both 0.
        var blight = material.Blight == Blight.OutsideHealedLand && !land.ShowsBlight ? Blight.Never : material.Blight;
        // Counted only where circles matter; otherwise a second disc would compile identical
        // shaders again.
        var several = blight == Blight.OutsideHealedLand && land.HasSeveralCircles;
        var variant = new Variant(material.IsLit, pass != Pass.Opaque, blight, several, material.Pattern);
        return compiled.TryGetValue(variant, out var shader) ? shader : compiled[variant] = Compile(variant);
    }

    static ShaderProgram Compile(Variant variant) => ShaderProgram.Load("surface", [
        $"MOST_CIRCLES {LandLook.MostCircles}",
        $"PATTERN_{variant.Pattern.ToString().ToUpperInvariant()}",
        Flag("LIT", variant.IsLit),
        Flag("BLENDED", variant.IsBlended),
        Flag("CIRCLES", variant.Blight == Blight.OutsideHealedLand),
        Flag("SEVERAL_CIRCLES", variant.HasSeveralCircles),
        Flag("WITHERED", variant.Blight == Blight.Always),
        Flag("FINE", !Gl.IsSoftware),
    ]);

    /// <summary>
    /// An unset feature is still passed, as "LIT 0".
    /// </summary>
    static string Flag(string name, bool on) => $"{name} {(on ? 1 : 0)}";

    readonly record struct Variant(bool IsLit, bool IsBlended, Blight Blight, bool HasSeveralCircles, Pattern Pattern);
}
