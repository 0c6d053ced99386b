using System.Security.Cryptography;

namespace Valdrenn.Platform;

/// <summary>Names this device. It has a file of its own, since a progress reset wipes the preferences.</summary>
public static class DeviceIdentity
{
    const string FileName = "device.json";
    const string Key = "id";

    public static string Id => field ??= TextTable.Read(FileName).GetValueOrDefault(Key) is { Length: > 0 } id ? id : Create();

    static string Create()
    {
        var id = RandomNumberGenerator.GetHexString(32, lowercase: true);
        TextTable.TryWrite(FileName, new() { [Key] = id });
        return id;
    }
}
