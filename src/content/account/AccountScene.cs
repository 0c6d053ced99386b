/*
 * Builds the developer screen from UiKit pieces and hands their controls to the account client's
 * dev tools, which do the work. Build makes the dialog and the form first, because the main
 * screen's tool holds references to both. Each builder follows one pattern: the layout calls give
 * out their controls through out variables, and a closing With puts them into a tool on the same
 * object. The only behaviour written here is the button that reopens the screen and the switch of
 * the games user.
 */
using Valdrenn.Account;
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The account client's developer screen. Only <c>--scene</c> leads here, and its texts are not localised.</summary>
public static class AccountScene
{
    public const string Name = "Dev_Account";

    // Sized so that a player id, and a line of a provider's status, each stay in one piece.
    static readonly TextRole Identifier = TextRole.Body with { Size = 36 };
    static readonly TextRole Status = TextRole.Note with { Size = 28, Wraps = false };

    public static Scene Build()
    {
        // Both must exist before ToolScreen runs, since it takes the tools that sit on them.
        var (dialog, form) = (AccountChangedDialog(), PlayerInfoForm());
        var screen = ToolScreen(dialog.Require<AccountChangedDevTool>(), form.Require<ChangePlayerInfoDevTool>());
        var services = new SceneObject("Services").With(new AutoDestroyController());
        return [GameAssets.Registry(), services, Backdrop(screen), screen, form, dialog];
    }

    /// <summary>All that is left when the screen is closed: the way back to it.</summary>
    static SceneObject Backdrop(SceneObject screen)
    {
        var backdrop = Layer(UiLayer.Hud,
            Surface(null).Tinted(Theme.Night).Covering(),
            Button(out var reopen, Tone.Neutral, Literal(TextRole.Caption, "Open the account tools")));
        // Turns the same object on again, and nothing is rebuilt. The button lies in a layer of
        // its own, outside the screen, so it stays active while the screen is off.
        reopen.Clicked += () => screen.SetActive(true);
        return backdrop.Named("Backdrop");
    }

    static SceneObject ToolScreen(AccountChangedDevTool dialog, ChangePlayerInfoDevTool form)
    {
        var screen = Panel(out var container,
            Headline("Account tools"),
            CloseButton(out var close),
            Well(Note(out var environment), Text(Identifier, out var player), Note(out var session).AtLeast(height: 120)).Tight(),
            Row(Command(out var edit, "Edit profile"), GamesUserSwitch()).Wide(),
            Divider(),
            Providers(out var providers));
        // The options have AutoResolveAccountChange off, so a change of account is put to the
        // developer, and AccountChangedDevTool is the dialog for that question.
        return Shown(screen, container).With(new OrvexLoginDevTool
        {
            AutoInitialize = true,
            DevToolOptions = AccountSettings.DeveloperScreen,
            AuthProvidersDevTool = providers,
            CloseButton = close,
            EnvironmentLabel = environment,
            PlayerInfo = player,
            LoggedInfo = session,
            AccountChangedDevTool = dialog,
            ChangeNicknameButton = edit,
            ChangePlayerInfoDevTool = form,
        });
    }

    /// <summary>
    /// The tool is created inside the layout expression and leaves through the out parameter, so
    /// that ToolScreen can give it to the login tool. The scrolling column starts empty and is
    /// where the provider rows belong.
    /// </summary>
    static SceneObject Providers(out UIAuthProvidersDevTool providers) =>
        Column(
            Row(Command(out var login, "Log in with the queue", Tone.Go), Command(out var logout, "Log out", Tone.Neutral)).Wide(),
            Row(Command(out var check, "Check connectivity"), Command(out var reset, "Reset", Tone.Neutral)).Wide(),
            Scrolling(Column().Padded(4, Theme.SmallGap).Spaced(Theme.SmallGap).As(out var rows)))
        .Spaced(Theme.SmallGap).Wide().Growing()
        .With(providers = new()
        {
            ProvidersContainer = rows,
            LoginQueueButton = login,
            LogoutButton = logout,
            CheckConnectivityButton = check,
            ResetButton = reset,
            ProviderDebuggerTemplate = ProviderRow,
        });

    /// <summary>
    /// Handed over as a method, not as a finished object, so each call gives a new row with its own
    /// buttons. Captions and properties do not match word for word: "Sign in" is
    /// LoginInProviderButton, while "Authenticate" is LoginInVarrowButton.
    /// </summary>
    static SceneObject ProviderRow() =>
        Card(
            Heading(out var name),
            Text(Status, out var status).Wide(),
            Row(
                Command(out var signIn, "Sign in", Tone.Go),
                Command(out var signOut, "Sign out"),
                Command(out var link, "Link"),
                Command(out var socialUnlink, "Social unlink", Tone.Neutral),
                Command(out var unlink, "Raw unlink", Tone.Neutral),
                Command(out var authenticate, "Authenticate"),
                Command(out var flow, "Login flow", Tone.Go)).Spaced(Theme.SmallGap).Wide())
        .Wide()
        .With(new UIAuthProviderDebugger
        {
            ProviderNameText = name,
            StatusText = status,
            LoginInProviderButton = signIn,
            LogoutButton = signOut,
            LinkButton = link,
            SocialUnlinkButton = socialUnlink,
            UnlinkProviderButton = unlink,
            LoginInVarrowButton = authenticate,
            SocialLoginFlowButton = flow,
        });

    static SceneObject PlayerInfoForm()
    {
        var form = Dialog(out var container,
            Headline("Profile"),
            CloseButton(out var close),
            Field("Nickname", TextField(out var nickname)),
            Field("Avatar", TextField(out var avatar)),
            Field("Country", Dropdown(out var country).Sized(width: Theme.DialogWidth - 104)),
            Body(out var result).AtLeast(height: 100),
            Button(out var send, Tone.Go, Literal(TextRole.Caption, "Send")));
        // Inactive from the start. The login tool is given this form together with the "Edit
        // profile" button.
        return Shown(form, container).InLayer(UiLayer.Dialogs).Inactive().With(new ChangePlayerInfoDevTool
        {
            RequestResultLabel = result,
            ChangePlayerInfoButton = send,
            NicknameInputField = nickname,
            AvatarInputField = avatar,
            CountryDropdown = country,
            CloseButton = close,
            SuccessColor = Tone.Go.Lip,
            ErrorColor = Tone.Danger.Main,
        });

        static SceneObject Field(string name, SceneObject control) =>
            Column(Literal(TextRole.Note, name), control).Tight().Aligned(Anchors.Left).Wide();
    }

    static SceneObject AccountChangedDialog()
    {
        // The outcome text starts inactive, as there is nothing to report before a choice is made.
        var dialog = Dialog(out var container,
            Headline("Another account"),
            Well(Text(Identifier, out var description)),
            Body(out var outcome).Inactive(),
            Row(
                Button(out var cancel, Tone.Danger, Literal(TextRole.Caption, "Cancel")).Growing(),
                Button(out var change, Tone.Go, Literal(TextRole.Caption, "Change")).Growing()).Wide());

        // Above the form, which may be open when the player comes back.
        return Shown(dialog, container).InLayer(UiLayer.Dialogs + 1).Inactive().With(new AccountChangedDevTool
        {
            DescriptionText = description,
            NotificationText = outcome,
            ChangeButton = change,
            CancelButton = cancel,
        });
    }

    /// <summary>What a phone's settings would do. The client notices at the next return from pause.</summary>
    static SceneObject GamesUserSwitch()
    {
        var element = SmallButton(out var button, Tone.Magic, Tag(out var caption)).Growing();
        // Writes back the user it has just read, only to give the caption its text before the
        // first click.
        Use(Conditions.User);
        // Any name other than "guest" turns into "guest", and "guest" turns into "player". A run
        // that starts as some third user therefore cannot get back to that name with this button.
        button.Clicked += () => Use(Conditions.User == "guest" ? "player" : "guest");
        return element;

        // Sets the condition and the caption together. A change made to Conditions.User elsewhere
        // does not reach the caption.
        void Use(string user) => (Conditions.User, caption.Text) = (user, $"Games user: {user}");
    }

    /// <summary>The tools show and hide their whole object, so the container inside it stays on.</summary>
    static SceneObject Shown(SceneObject view, FadeGroup container)
    {
        // Concerns the inner container only. Callers that want a hidden view apply Inactive to the
        // view afterwards, and the container is then ready when the tool turns the view on.
        container.Owner.SetActive(true);
        return view;
    }

    /// <summary>
    /// Title gives out its text separately, so this wraps the two steps into one call that fits
    /// inside a layout expression.
    /// </summary>
    static SceneObject Headline(string text)
    {
        var ribbon = Title(out var title);
        title.Text = text;
        return ribbon;
    }

    /// <summary>
    /// Null means Tone.Neutral, which cannot be the default itself because default arguments must
    /// be constants. Growing lets the commands of a row share its width.
    /// </summary>
    static SceneObject Command(out Button button, string caption, Tone? tone = null) =>
        SmallButton(out button, tone ?? Tone.Neutral, Literal(TextRole.Tag, caption)).Growing();
}
