/*
 * Plays the developer screen as a user would, with taps and typing, and reads the results from its
 * labels, the log and the stored files. A Device keeps its files across several runs, so one run
 * checks what an earlier one left behind. Open starts the screen together with a gateway, and
 * stopping that gateway turns the rest of the run into an offline one. The last two tests stand
 * apart: they look at the loaded assemblies and at the country table.
 */
using System.Runtime.Loader;
using Valdrenn.Account;
using static Valdrenn.Tools.GameDriver;

namespace Valdrenn.Tests;

/// <summary>The developer screen, played with the pointer against the real gateway.</summary>
public sealed class DeveloperScreenTests
{
    const string NoPlayer = "Varrow Player ID: None";
    const string NoSession = "Valid until: None - None";

    /// <summary>
    /// Looked up anew at each use, since a run launches the game afresh. It needs Open to have been
    /// called, as the index fails while there is no such tool.
    /// </summary>
    static OrvexLoginDevTool Tool => World.FindAll<OrvexLoginDevTool>()[0];
    static ChangePlayerInfoDevTool Form => Tool.ChangePlayerInfoDevTool;
    static AccountChangedDevTool Dialog => Tool.AccountChangedDevTool;
    static List<UIAuthProviderDebugger> Rows => World.FindAll<UIAuthProviderDebugger>();

    [Fact]
    public void APlayerIsMadeEditedUnlinkedRecoveredOfflineAndLoggedOut()
    {
        // Shared by the four runs below: the first leaves a session and an account, the second
        // reads them offline and logs out, the third logs in again, and the fourth starts while
        // signed out of the games service.
        using var device = new Device();
        var id = "";
        device.Run(game =>
        {
            Open(game);
            Assert.Superset(new HashSet<string> { "Environment: PROD:local", NoPlayer, NoSession }, Texts.ToHashSet());
            id = AwaitLogin(game);
            Assert.StartsWith("Logged in provider: True - 32 chars | Logged in varrow: True", Rows[0].StatusText.Text);

            OpenForm(game);
            game.Tap(Form.CountryDropdown);
            game.Wait(0.5f);
            // The entry has to be scrolled into view before it can be tapped.
            game.ScrollTo(World.FindAll<Label>().Single(label => label.Text == "France"));
            game.Tap("France");
            Assert.Equal("Player information updated successfully.", Send(game, "Ann"));
            game.Tap(Form.CloseButton);

            game.Tap(Rows[1].SocialUnlinkButton);
            game.AwaitText("Manually Unlink: True");
            // The label alone does not show that the change is stored. The next run reads it from
            // this file, so the run must not end before it is there.
            game.Await(() => TestClient.StoredFiles(device, "PlayerAccount") is [var file]
                && File.ReadAllText(file).Contains("\"manuallyUnlinked\":true"));
        });
        Assert.DoesNotContain("eyJ", File.ReadAllText(Assert.Single(TestClient.StoredFiles(device, "AccessTokens"))));

        device.Run(game =>
        {
            // Stopped before any login is awaited, so the player, the name and the unlinked
            // provider seen below come from what the first run stored.
            Open(game).Stop();
            game.AwaitText("Manually Unlink: True");
            Assert.Equal(id, Tool.PlayerInfo.Text);
            Assert.Contains("PlayerAccount: Ann-FR", Tool.LoggedInfo.Text);
            OpenForm(game);
            Assert.True(CanTap(Form.CountryDropdown) && Form.CountryDropdown.Caption.Text == "France");
            Assert.Equal("Error doing the request.", Send(game, "Bea"));
            game.Tap(Form.CloseButton);

            game.Tap("Log out");
            Assert.Equal((NoPlayer, NoSession), (Tool.PlayerInfo.Text, Tool.LoggedInfo.Text));
            // Logging out clears the stored session and account even though the gateway cannot be
            // reached.
            Assert.Empty(TestClient.StoredFiles(device, "AccessTokens").Concat(TestClient.StoredFiles(device, "PlayerAccount")));
        });

        device.Run(game =>
        {
            // The logout outlasts the restart: the automatic login stays off until the tap below
            // asks for one, which then brings back the same player.
            Open(game);
            game.AwaitText("Logged in varrow: False");
            Assert.Contains(game.Logged, entry => entry.Message.Contains("Auto Login on initialization ? False"));
            game.Tap("Log in with the queue");
            Assert.Equal(id, AwaitLogin(game));
            // Opening the account tools must not count as playing a scene.
            Assert.NotEqual(AccountScene.Name, PlayerData.GetLastPlayedScene());
        });

        // The automatic login starts before the start-up hooks the publisher's player id. While it waits for the games
        // service the recovered player is not shown as logged, and the hook has not heard of him.
        device.Run(game =>
        {
            // Set before the launch, because the automatic login already begins there.
            Conditions.SignedOut = true;
            Open(game);
            game.Wait(3);
            Assert.Equal(NoPlayer, Tool.PlayerInfo.Text);
            Assert.NotEqual(id, Publisher.PlayerId);
        });
    }

    [Fact]
    public void AnotherGamesUserIsOfferedOnReturnAndAFailedChangeWaitsForTheNextReturn()
    {
        using var device = new Device();
        device.Run(game =>
        {
            var gateway = Open(game);
            var first = AwaitLogin(game);
            SwitchUserAndComeBack(game);
            // Coming back a second time while the question is open leaves it as it is, still
            // naming the first player.
            game.LeaveFor(TimeSpan.FromSeconds(1));
            Assert.Equal($"Account changed: GOOGLE_PLAY_GAMES => {first}", Dialog.DescriptionText.Text);

            game.Tap("Change");
            game.AwaitText("Successfully logged-in as Settler2");
            Assert.Single(TestClient.Events, "logout_start");
            Assert.NotEqual(first, Tool.PlayerInfo.Text);
            // The success message still stands after 2.9 seconds. The further 0.2 take the test
            // past the third second before it goes on to the form.
            game.Wait(2.9f);
            Assert.True(Dialog.Owner.IsActive);
            game.Wait(0.2f);

            OpenForm(game);
            // The gateway still runs, so this is the backend's refusal, unlike the failed request
            // of the offline run in the test above.
            Assert.Equal("Requested nickname is already in use.", Send(game, "Settler1"));
            game.Tap(Form.CloseButton);

            // With the gateway gone the change has to fail. The dialog then stays open with its
            // message, and neither button can be tapped.
            gateway.Stop();
            SwitchUserAndComeBack(game);
            game.Tap("Change");
            game.AwaitText("Login failed!!!");
            game.Wait(1);
            Assert.True(Dialog.Owner.IsActive);
            Assert.False(CanTap(Dialog.ChangeButton) || CanTap(Dialog.CancelButton));
        });

        device.Run(game =>
        {
            Open(game).Stop();
            game.Wait(1);

            // Hiding and showing the screen leaves each button of a row with one handler.
            game.Tap(Tool.CloseButton);
            game.Tap("Open the account tools");
            game.Wait(0.5f);
            game.Tap(Rows[0].LoginInVarrowButton);
            Assert.Single(game.Logged.ToArray(), entry => entry.Message.Contains("Requesting AuthenticatePlayerWithDeviceId"));
        });
    }

    [Fact]
    public void TheGameItselfNeverLoadsTheProtocol() => Device.PlayOnce(_ =>
    {
        var loaded = AssemblyLoadContext.GetLoadContext(typeof(Launch).Assembly)?.Assemblies.Select(one => one.GetName().Name)
            ?? [];
        // Finding this assembly shows that the right context was looked at. Without it an empty
        // list would pass the check that follows.
        Assert.Contains("Valdrenn.Account", loaded);
        Assert.DoesNotContain("Valdrenn.Proto", loaded);
    });

    [Fact]
    public void EveryCountryLeadsBackToItsOwnRow()
    {
        var names = CountryCodes.GetCountries();
        // From row to code and back must give the same row for all 194, so no two countries may
        // share a code.
        Assert.Equal(Enumerable.Range(0, 194),
            names.Select(CountryCodes.GetCountryCode).Select(CountryCodes.GetCountryCodeIndex));
        // The round trip would also pass if the whole table were reordered, so a few rows are
        // fixed by number.
        Assert.Equal([44, 59, 125, 160, 183, 184, 188, 0],
            "CD FR KP KR GB US VA CI".Split().Select(CountryCodes.GetCountryCodeIndex));
    }

    /// <summary>
    /// Returns as soon as the environment is shown, without waiting for a login. A caller can
    /// therefore stop the gateway at once to play offline, or call AwaitLogin to go on online.
    /// </summary>
    static LocalGateway Open(GameDriver game)
    {
        game.Launch(AccountScene.Name);
        var gateway = game.StartGateway();
        game.Until(() => Texts.Any(text => text.StartsWith("Environment: ")));
        return gateway;
    }

    /// <summary>Returns the player id on the screen.</summary>
    static string AwaitLogin(GameDriver game)
    {
        // Both providers must be linked before the id is read; the label could otherwise still
        // show no player.
        game.Await(() => Rows.Count(row => row.StatusText.Text.Contains("Provider linked: True")) == 2);
        game.Wait(0.5f);
        return Tool.PlayerInfo.Text;
    }

    static void OpenForm(GameDriver game)
    {
        game.Wait(0.5f);
        game.Tap("Edit profile");
        game.Wait(0.5f);
    }

    /// <summary>Returns the form's answer.</summary>
    static string Send(GameDriver game, string nickname)
    {
        // The tap gives the field the focus. Without it Backspace would not reach the text, and
        // the loop below would not end.
        game.Tap(Form.NicknameInputField);
        while (Form.NicknameInputField.Text != "")
            game.Press(Key.Backspace);
        game.Type(nickname);
        game.Tap("Send");
        // Any text ends the wait, an old answer too, so the tests open the form anew before they
        // send.
        game.Await(() => Form.RequestResultLabel.Text != "");
        return Form.RequestResultLabel.Text;
    }

    static void SwitchUserAndComeBack(GameDriver game)
    {
        // The button's label holds the current user's name, so it is put together before the tap
        // changes the user. The game notices the other user only on return, hence the second away.
        game.Tap($"Games user: {Conditions.User}");
        game.LeaveFor(TimeSpan.FromSeconds(1));
        game.Wait(0.5f);
    }
}
