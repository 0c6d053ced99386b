/*
 * Checks the account model from the inside out: the flags and id of one credential, the account
 * that collects credentials and turns itself into JSON, the conversion of the backend's message,
 * and the manager that stores accounts as files. Within a test the steps build on one another, so
 * moving one changes what the later ones find. Where the log is compared, it is compared whole and
 * in order, so any further message fails the test.
 */
using System.Text;
using Google.Protobuf.WellKnownTypes;
using Valdrenn.Account;

namespace Valdrenn.Tests;

/// <summary>What the client keeps of a player's account, and how it comes from the backend's.</summary>
public sealed class AccountModelTests
{
    [Fact]
    public void LinkedAndManuallyUnlinkedExcludeEachOtherAndAnEmptyIdKeepsTheKnownOne()
    {
        var credential = new AccountCredential("GOOGLE_PLAY_GAMES", isLinked: true, "");
        Assert.Equal("", credential.AccountID);

        // Raising one flag lowers the other, but lowering one leaves the other alone. So IsLinked
        // = false keeps ManuallyUnlinked true, and ManuallyUnlinked = false keeps IsLinked true;
        // both may be false at once, but not both true.
        credential.ManuallyUnlinked = true;
        Assert.Equal((false, true), (credential.IsLinked, credential.ManuallyUnlinked));
        credential.IsLinked = false;
        Assert.True(credential.ManuallyUnlinked);
        credential.IsLinked = true;
        Assert.Equal((true, false), (credential.IsLinked, credential.ManuallyUnlinked));
        credential.ManuallyUnlinked = false;
        Assert.True(credential.IsLinked);

        credential.AccountID = "first";
        credential.AccountID = "";
        Assert.Equal(
            "AccountCredential: GOOGLE_PLAY_GAMES, isLinked: True, manuallyUnlinked: False accountID: first", $"{credential}");
    }

    [Fact]
    public void AnAccountHoldsOneCredentialPerProviderAndTheEarlierOfTwoCreationTimes() => Device.Bare(game =>
    {
        var account = new PlayerAccount();
        Assert.Equal((0, 0), (account.CredentialsCount, account.LinkedCredentialsCount));
        Assert.Equal($"PlayerAccount: Unnamed-XX Avatar: NoAvatar, Created: {Time.Now} Linked Accounts: 0", $"{account}");
        // The JSON carries the creation time in UTC, while the text form above shows Time.Now.
        // Both comparisons need a clock that stands still between creating the account and reading
        // the time here.
        Assert.Equal("""{"accountInfo":{"nickname":"Unnamed","avatar":"NoAvatar","country":"XX"},"credentials":[],"""
            + $"\"createdAt\":\"{Time.UtcNow:MM/dd/yyyy HH:mm:ss}\"}}", Encoding.UTF8.GetString(account.SerializeAsset()));

        // The initializer runs after the constructor, so this credential starts out unlinked by
        // hand.
        var device = new AccountCredential("DEVICE_ID", isLinked: true, "d1") { ManuallyUnlinked = true };
        account.AddNewCredential(device);
        // A second credential for a provider is refused with a log entry, not merged: the id is
        // still d1 afterwards. The update that follows does reach the stored credential. It links
        // it, which clears the manual flag, and its empty id leaves d1 in place.
        account.AddNewCredential(new("DEVICE_ID", isLinked: true, "d2"));
        account.UpdateCredential(new("DEVICE_ID", isLinked: true, ""));
        Assert.Equal((true, false, "d1"), (device.IsLinked, device.ManuallyUnlinked, device.AccountID));
        // An update does not add a provider that is missing. This one is only logged, which is why
        // the count below is 2 and not 3.
        account.UpdateCredential(new("FACEBOOK_LOGIN", isLinked: true, "f"));
        account.MergeCredentials([]);
        account.MergeCredentials(
            [new("DEVICE_ID", isLinked: false, "d3") { ManuallyUnlinked = true }, new("GOOGLE_PLAY_GAMES", isLinked: true, "g")]);

        Assert.True(account.TryGetAccountCredentials("DEVICE_ID", out var stored) && stored == device);
        // Merging took over the link state and the id d3, but not the manual flag, which the
        // merged credential had set. GOOGLE_PLAY_GAMES was unknown and has been added, so two
        // credentials are held and one of them is linked.
        Assert.Equal((false, false, "d3"), (stored.IsLinked, stored.ManuallyUnlinked, stored.AccountID));
        Assert.Equal((2, 1), (account.CredentialsCount, account.LinkedCredentialsCount));
        Assert.False(account.TryGetAccountCredentials("device_id", out _));
        Assert.Equal(
            [
                "[Social]::[PlayerAccount]::Account credential already exists: DEVICE_ID",
                "[Social]::[PlayerAccount]::Account credential not found: FACEBOOK_LOGIN",
                "[Social]::[PlayerAccount]::Trying to merge credentials with an empty list",
            ],
            game.Logged.Select(entry => entry.Message));

        var march = new DateTime(2024, 3, 15, 14, 5, 9, DateTimeKind.Utc);
        var older = new PlayerAccount(new("Ann", "fox", "FR"), march);
        Assert.Contains("\"createdAt\":\"03/15/2024 14:05:09\"", Encoding.UTF8.GetString(older.SerializeAsset()));
        var copy = new PlayerAccount(older);
        Assert.Equal((march, older.AccountInfo), (copy.CreatedAt.ToUniversalTime(), copy.AccountInfo));
        // A creation time one year ahead loses to the present, since the earlier of the two
        // counts. The missing profile becomes the default one.
        var younger = new PlayerAccount(new PlayerAccount(null, Time.UtcNow.AddYears(1)));
        Assert.Equal((Time.Now, "Unnamed"), (younger.CreatedAt, younger.AccountInfo?.Nickname));

        // A date that cannot be read gives the present time; the March date the copy held before
        // does not survive.
        copy.DeserializeAsset([.. """{"createdAt":"once"}"""u8]);
        Assert.Equal(Time.Now, copy.CreatedAt);
        copy.UnloadAsset();
        Assert.Equal((false, 0), (copy.TryGetAccountInfo(out _), copy.CredentialsCount));
    });

    [Fact]
    public void TheBackendsAccountBecomesCredentialsInItsOrderAndAProfile() => Device.Bare(game =>
    {
        // The second credential leaves Linked unset, which protobuf reads as false. Below it must
        // come out as not linked, yet also not as unlinked by hand, since that would claim a
        // choice of the player.
        var wire = new v1.PlayerAccount
        {
            PlayerInfo = new() { Nickname = "Ann", Avatar = "fox", CountryCode = "FR" },
            CreatedAt = Timestamp.FromDateTime(new DateTime(2024, 3, 15, 14, 5, 9, DateTimeKind.Utc)),
            ProviderCredentials =
            {
                ["DEVICE_ID"] = new() { Linked = true, AccountId = "d" },
                ["GOOGLE_PLAY_GAMES"] = new() { AccountId = "g" },
            },
        };
        var account = VarrowUtils.CreatePlayerAccount(wire);

        Assert.Equal("Nickname: Ann, Avatar: fox, Country: FR", $"{account.AccountInfo}");
        Assert.Equal(2024, account.CreatedAt.ToUniversalTime().Year);
        Assert.Contains("""[{"accountProviderName":"DEVICE_ID","isLinked":true,"manuallyUnlinked":false,"accountID":"d"},"""
            + """{"accountProviderName":"GOOGLE_PLAY_GAMES","isLinked":false,"manuallyUnlinked":false,"accountID":"g"}]""",
            Encoding.UTF8.GetString(account.SerializeAsset()));
        // Nothing is logged up to here, so the two messages below belong to the empty and the null
        // account alone.
        Assert.Empty(game.Logged);

        // An account without credentials still passes through the merge, which logs the empty
        // list. A null account logs its own error instead, and the caller gets a default account
        // rather than null or an exception.
        Assert.Equal("Unnamed", VarrowUtils.CreatePlayerAccount(new()).AccountInfo?.Nickname);
        Assert.Equal("Unnamed", VarrowUtils.CreatePlayerAccount(null).AccountInfo?.Nickname);
        Assert.Equal(
            [
                "[Social]::[PlayerAccount]::Trying to merge credentials with an empty list",
                "[Social]::[VarrowService]::Failed to create player account. Server player account is null!",
            ],
            game.Logged.Select(entry => entry.Message));
    });

    [Fact]
    public void TheManagerKeepsOnePlayerObjectAndOneAccountFilePerEnvironmentAndPlayer() => Device.Bare(game =>
    {
        var manager = new PlayerManager("E");
        var player = game.Await(manager.SetupPlayerAsync(Token("P"), null));
        // Without a given or a stored account the player gets the default one, and no file is
        // written for it.
        Assert.Equal(("Unnamed", false), (player.Account?.AccountInfo?.Nickname, File.Exists(FileOf("P"))));

        game.Await(manager.SetupPlayerAsync(Token("P"), new(new("Ann", "fox", "FR"), Time.UtcNow)));
        Assert.Contains("Ann", File.ReadAllText(FileOf("P")));
        // The manager refills its one player object, so a reference taken earlier now shows Q in
        // place of P.
        Assert.Same(player, game.Await(manager.SetupPlayerAsync(Token("Q"), null)));
        Assert.Equal(("Q", "Unnamed"), (player.PlayerId, player.Account?.AccountInfo?.Nickname));

        game.Await(manager.LinkPlayerWithProvider(new UnsupportedPlatformAuthProvider("FACEBOOK_LOGIN")));
        Assert.Contains("FACEBOOK_LOGIN", File.ReadAllText(FileOf("Q")));
        // Forgetting empties the account in memory even for those who still hold the player
        // object, while the file stays for the next login.
        manager.Forget(deleteAccountCache: false);
        Assert.Equal((null, 0, true), (manager.Player, player.Account?.CredentialsCount, File.Exists(FileOf("Q"))));

        // No account is passed this time, so the name Ann can only come from the file written for
        // P above.
        Assert.Equal("Ann", game.Await(manager.SetupPlayerAsync(Token("P"), null)).Account?.AccountInfo?.Nickname);
        manager.Forget(deleteAccountCache: true);
        // With no player left, the second call has nothing to delete. Q's file must outlive both
        // calls, as only the current player's file goes.
        manager.Forget(deleteAccountCache: true);
        Assert.Equal((false, true), (File.Exists(FileOf("P")), File.Exists(FileOf("Q"))));

        static VarrowAccessToken Token(string playerId) => new("a", "r", new("", "", playerId, "", Time.UtcNow.AddHours(1)));
        static string FileOf(string playerId) => DataFolder.PathOf($"PlayerAccount/PlayerAccount_E_{playerId}.json");
    });
}
