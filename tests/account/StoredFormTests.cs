/*
 * Pins the stored forms against fixed samples: the environment key, the encrypted token file and
 * the account's JSON. Reading is checked against literals and not only by a round trip, which
 * would still pass if writer and reader changed together. The last test opens the account cache
 * twice over one folder, to see what a later run finds there.
 */
using System.Text;
using Valdrenn.Account;

namespace Valdrenn.Tests;

/// <summary>Files written by one version must be found and read by the next.</summary>
public sealed class StoredFormTests
{
    /// <summary>
    /// The number varies with the endpoint and must be computed the same way in each process, which
    /// .NET's own string.GetHashCode does not do.
    /// </summary>
    [Theory]
    [InlineData("abc", "c_r_1099313834")]
    [InlineData("", "c_r_371857150")]
    public void TheEnvironmentKeyIsTheSameInEveryRun(string endpoint, string key) =>
        Assert.Equal(key, new DaruduDeraSettings(endpoint, "c", "secret", "r") { AccessTokenSalt = [] }.EnvironmentKey);

    [Fact]
    public void TheTokenFileIsAVectorAndThenTheCipherText()
    {
        // Made with OpenSSL: PBKDF2-HMAC-SHA1 of "name" and the salt over 300 rounds, then AES-256-CBC.
        var file = Convert.FromHexString(
            "000102030405060708090A0B0C0D0E0F" + "EF6D1B34D7BFC49D158A8B3A1741233245734EC3500885F08FE3BBFFDB55ED6D");
        byte[] salt = [1, 2, 3, 4, 5, 6, 7, 8];

        // The first 16 bytes are the vector. The text is also 16 bytes, a full AES block, so
        // padding adds another and the cipher text has 32.
        Assert.Equal("access \n refresh", AccessTokenEncryption.Decrypt("name", file, salt));
        // Equal input must give different files, which needs a fresh vector for each encryption.
        Assert.NotEqual(AccessTokenEncryption.Encrypt("text", "name", salt), AccessTokenEncryption.Encrypt("text", "name", salt));
    }

    [Fact]
    public void TheAccountFileIsCompactJsonWhoseMissingKeysKeepTheirDefaults()
    {
        // The nickname looks like a date on purpose: a reader that turned such strings into dates
        // would write it back differently.
        const string Json = """{"accountInfo":{"nickname":"2024-03-15T14:05:09Z","avatar":"fox","country":"FR"},"credentials":"""
            + """[{"accountProviderName":"DEVICE_ID","isLinked":false,"manuallyUnlinked":true,"accountID":"abc"}],"""
            + "\"createdAt\":\"03/15/2024 14:05:09\"}";
        var (whole, partial) = (new PlayerAccount(), new PlayerAccount());

        whole.DeserializeAsset(Encoding.UTF8.GetBytes(Json));
        partial.DeserializeAsset([.. """{"accountInfo":{"avatar":"fox"}}"""u8]);

        Assert.Equal(Json, Encoding.UTF8.GetString(whole.SerializeAsset()));
        // DateTime equality ignores the kind, so the value is brought to UTC before the ticks are
        // compared.
        Assert.Equal(new DateTime(2024, 3, 15, 14, 5, 9, DateTimeKind.Utc), whole.CreatedAt.ToUniversalTime());
        Assert.Equal("Nickname: Unnamed, Avatar: fox, Country: XX", $"{partial.AccountInfo}");
    }

    [Fact]
    public void TheCacheKeepsToItsLimitAndOverwritesAndDeletesOnlyWhenAsked() => Device.Bare(game =>
    {
        var size = new PlayerAccount().SerializeAsset().Length;
        var cache = Open();
        // The limit fits two accounts: the first "a" is stored, the second is refused as a
        // duplicate, "b" fills the space and "c" finds none.
        bool[] written = [.. "aabc".Select(name => game.Await(cache.Cache(new(), $"{name}", overrideIfExist: false)))];
        Assert.Equal([true, false, true, false], written);

        cache = Open();
        Assert.False(game.Await(cache.Cache(new(), "a", overrideIfExist: false)));
        cache.TryToUnload("a", delete: true);
        // Both files outlast the request to delete "a", made before LoadAll, and use up the limit:
        // 2 * size - 2 * size = 0.
        Assert.Equal((2, 0), (game.Await(cache.LoadAll()).Count, cache.FreeSpace));

        cache.UnloadAll(delete: true);
        Assert.Empty(TestClient.StoredFiles(game.Device, "cache"));

        CacheSystem<PlayerAccount> Open() => new("cache", "json", serializationInOtherThread: false, 2 * size);
    });
}
