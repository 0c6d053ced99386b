namespace Valdrenn.Foundation;

/// <summary>Reveals a label's text character by character, with a ticking sound. Its user steps it once a frame.</summary>
/// <param name="randomPitch">Whether each tick is pitched a little differently.</param>
public sealed class Typewriter(Label label, float characterDisplayDelay, string typeSFX, bool randomPitch = true)
{
    const int CharactersPerTick = 3;

    float characterTimer;
    float characterSFXTimer;
    int length;

    public Label Label => label;

    public bool IsComplete => label.VisibleCharacters >= length;

    public void Begin(string text)
    {
        label.Text = text;
        Begin(label.Length);
    }

    /// <summary>Types the label's text as far as <paramref name="length"/>; what lies beyond stays hidden.</summary>
    public void Begin(int length) => (label.VisibleCharacters, characterTimer, this.length) = (0, 0, length);

    /// <summary>As <see cref="Begin(int)"/>, and the ticking starts its count again too.</summary>
    public void Restart(int length)
    {
        Begin(length);
        characterSFXTimer = 0;
    }

    public void Complete() => label.VisibleCharacters = length;

    public void Step()
    {
        if (IsComplete)
            return;
        if ((characterTimer += Time.UnscaledDelta) > characterDisplayDelay)
        {
            characterTimer = 0;
            label.VisibleCharacters++;
        }
        if ((characterSFXTimer += Time.UnscaledDelta) > CharactersPerTick * characterDisplayDelay)
        {
            characterSFXTimer = 0;
            Sounds.Play(typeSFX, randomPitch);
        }
    }
}
