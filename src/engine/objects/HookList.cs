namespace Valdrenn.Engine;

/// <summary>The components that want one recurring hook, in the order in which they were activated.</summary>
sealed class HookList(Hook hook)
{
    readonly List<Component> members = [];

    public void Offer(Component component)
    {
        if (component.TryList(hook))
            members.Add(component);
    }

    /// <summary>Calls the hook on every member that has begun, and drops those that were switched off.</summary>
    public void Run()
    {
        var kept = 0;
        var count = members.Count;
        for (var i = 0; i < count; i++)
        {
            var member = members[i];
            if (!member.IsActiveAndEnabled)
            {
                member.Unlist(hook);
                continue;
            }
            if (kept != i)
                members[kept] = member;
            kept++;
            if (member.IsTicking && Runtime.Reaches(member.Owner))
                member.Call(hook);
        }
        members.RemoveRange(kept, count - kept);
    }
}
