namespace Valdrenn.Foundation;

/// <summary>The save's copy in the cloud.</summary>
public interface ICloudSavefileSync
{
    void Save(string json);

    /// <summary>Answers with the cloud's save if that should replace the local one, and otherwise with the empty text.</summary>
    void Load(Action<string> callback);

    void ResolveConflict();
}

/// <summary>Serves while the player is not signed in.</summary>
public sealed class NotNullCloudSaveSync : ICloudSavefileSync
{
    public void Save(string json) { }

    public void Load(Action<string> callback) => callback("");

    public void ResolveConflict() { }
}
