namespace Valdrenn.Content;

/// <summary>
/// Keeps the king in the saddle of whatever stands under him, his own horse or a bought mount, and lets it run.
/// </summary>
public sealed class Horsemanship(Animator rider) : Component
{
    NPCController Movement => field ??= Owner.Require<NPCController>();

    Saddle? Saddle
    {
        get
        {
            for (var i = 0; i < Owner.Children.Count; i++)
            {
                if (Owner.Children[i].Get<Saddle>() is { IsActiveAndEnabled: true } saddle)
                    return saddle;
            }
            return null;
        }
    }

    // Late, when the animal has taken this frame's pose.
    protected override void LateTick()
    {
        var saddle = Saddle;
        rider.SetBool("Seated", saddle is not null);
        if (saddle is null)
            return;
        saddle.Animator.SetBool("Run", Movement.IsAccelerating());
        rider.Position = saddle.Seat.Position;
    }
}
