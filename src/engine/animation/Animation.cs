namespace Valdrenn.Engine;

/// <summary>Plays one clip at a time, by name. Unknown names are ignored.</summary>
public sealed class Animation : ClipPlayer
{
    public void Play(string? name)
    {
        if (name is null || IndexOf(name) is not (>= 0 and var index))
            return;
        if (Clips[index].Playback != Playback.Loop)
        {
            PlayThrough(Clips[index]);
            return;
        }
        for (var i = 0; i < Loops.Length; i++)
            Loops[i].IsOn = i == index;
    }
}
