namespace Valdrenn.Kingdom;

/// <summary>Where tired workers would rest. It stays out of sight for as long as the dormitory is locked.</summary>
public sealed class DormitoryBuilding : Landmark
{
    public override bool IsUnlocked() => DormitoryController.Instance.IsUnlocked();

    protected override void OnCreate()
    {
        base.OnCreate();
        Owner.SetActive(IsUnlocked());
    }

    protected override void OnUnlock()
    {
        Owner.SetActive(true);
        base.OnUnlock();
    }
}
