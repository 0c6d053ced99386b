/*
 * Drives the account scene by tapping texts and buttons as a player would, and snaps the stages on
 * the way. The steps form one chain, since a tap needs the panel that an earlier step opened.
 */
namespace Valdrenn.Tools;

static class AccountPictures
{
    [Picture("account")]
    static void DeveloperScreen(Studio studio)
    {
        var game = studio.Game;
        game.Launch(AccountScene.Name);
        game.StartGateway();
        game.Await(() => GameDriver.Texts.Count(text => text.Contains("Provider linked: True")) == 2);
        Snap("logged-in");

        game.Tap("Edit profile");
        game.Wait(0.5f);
        game.Tap("Send");
        game.AwaitText("updated successfully");
        Snap("profile");
        game.Tap("Afghanistan");
        Snap("countries");
        game.Tap("Albania");
        game.Tap(World.FindAll<Account.ChangePlayerInfoDevTool>()[0].CloseButton);

        game.Tap($"Games user: {Conditions.User}");
        game.LeaveFor(TimeSpan.FromSeconds(1));
        game.Wait(0.5f);
        game.Tap("Change");
        game.AwaitText("Successfully logged-in as");
        Snap("changed");

        game.Wait(3);
        game.Tap("Log out");
        Snap("logged-out");

        // Waits half a second before the picture, so that what the last tap set moving has time to
        // settle.
        void Snap(string state)
        {
            game.Wait(0.5f);
            studio.Snap(state);
        }
    }
}
