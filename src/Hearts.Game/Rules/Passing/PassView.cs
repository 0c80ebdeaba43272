/*
 * Steps through the prompt, the pass button and the waiting panel as game events arrive. A new
 * round with a pass shows the prompt, ReadyForPass swaps it for the button, losing ReadyForPass
 * can swap it back, and the local seat's commit replaces both with the panel. EndPass resets all
 * three and is reached from several events that can follow one another, so it has to be harmless
 * when repeated. The button only reports the click to InputService; the view itself commits
 * nothing.
 */
namespace Hearts.Game.Rules;

/// <summary>Asks for three cards, offers the pass button with its direction, and waits for the other seats.</summary>
public sealed class PassView : GameView, IAnyRoundListener, IAnyReadyForPassListener, IAnyReadyForPassRemovedListener,
    IAnyPlayerPressedPassListener, IAnyPassAnimationRemovedListener, IAnyStartRoundListener, IAnyOnMainMenuListener
{
    private const float PopSeconds = 0.25f;

    private static readonly Surface Plaque = new Surface(Palette.Night, Theme.LargeRadius).Outlined(Palette.Saffron, 3);

    private readonly Label receiver = new(Theme.Hint);
    private readonly Picture arrow = Ui.Icon(Sprite.Icon("arrow-fat-up"), 130, Palette.Saffron).Named("Pass.Arrow");
    private readonly Node prompt;

    public PassView()
    {
        Position = TableLayout.Centre;
        prompt = Add(Plate(new Label("سه کارت انتخاب کنید", Theme.Heading), receiver).Named("Pass.Prompt").Hidden());
        var button = Ui.Button("Pass.Button", "رد کردن کارت‌ها", Theme.Gold, Pass);
        PassButtonStage = Add(new Node(arrow.At(0, -160), button).Hidden());
        var waiting = Plate(new Picture(Sprite.Emoji("hourglass-not-done"), 90),
            new Label("در انتظار بقیه…", Theme.Strong));
        WaitingForPassPanel = Add(new MyCustomPanel("Pass.Waiting", waiting)
        {
            Layer = null,
            BlocksPointer = false,
            BlackImageTransparency = 0,
            CloseTime = PopSeconds,
        });
    }

    public Node PassButtonStage { get; }

    public MyCustomPanel WaitingForPassPanel { get; }

    public void OnAnyRound(GameEntity entity, int value)
    {
        // Clears what the last round may have left before the new prompt is decided.
        EndPass();
        prompt.IsActive = PassRules.HasPass(value);

        // The direction is the same from every seat, so the first seat's view will do.
        (arrow.Rotation, var whom) = Seats.PositionOf(PassRules.Receiver(Seats.First, value), Seats.First) switch
        {
            SitPosition.Right => (90, "برای بازیکن سمت راست"),
            SitPosition.Left => (-90, "برای بازیکن سمت چپ"),
            _ => (0, "برای بازیکن روبه‌رو"),
        };
        receiver.Show(whom);
        if (prompt.IsActive)
        {
            // Pop shrinks the prompt to nothing at once, so during the delay it is active but
            // cannot be seen.
            Pop(prompt).Delayed(CardView.DealSeconds);
        }
    }

    public void OnAnyReadyForPass(GameEntity entity)
    {
        (PassButtonStage.IsActive, prompt.IsActive) = (true, false);
        Pop(PassButtonStage);
    }

    public void OnAnyReadyForPassRemoved(GameEntity entity)
    {
        // Reads the button's state before the next line clears it. The prompt comes back only if
        // the button was showing and the pass is still on; after a commit the button is already
        // hidden, so the prompt stays away too.
        prompt.IsActive |= PassButtonStage.IsActive && game.IsPassing();
        PassButtonStage.IsActive = false;
    }

    public void OnAnyPlayerPressedPass(CoreEntity entity, int playerId, int card1Id, int card2Id, int card3Id)
    {
        // Commits of all seats arrive here, but only the local one opens the panel.
        if (game.IsSelf(playerId) && !core.isOnMainMenu)
        {
            WaitingForPassPanel.OpenPanel();
            core.isOnPassingPanel = true;
            PassButtonStage.IsActive = prompt.IsActive = false;
        }
    }

    public void OnAnyPassAnimationRemoved(GameEntity entity) => EndPass();

    public void OnAnyStartRound(GameEntity entity) => EndPass();

    public void OnAnyOnMainMenu(CoreEntity entity) => EndPass();

    private static Column Plate(params Node[] lines) =>
        new(lines) { Surface = Plaque, Padding = new Vector2(Theme.WideGap, Theme.Gap) };

    private static Tween Pop(Node node)
    {
        // A pop that is still running would go on changing the scale against the new one.
        node.KillTweens();
        node.Scale = Vector2.Zero;
        return node.ScaleTo(1, PopSeconds, Ease.OutBack);
    }

    private static void Pass() => InputService.instance.OnPassCardsClickedAction();

    private void EndPass()
    {
        WaitingForPassPanel.ClosePanel();
        core.isOnPassingPanel = false;
        PassButtonStage.IsActive = prompt.IsActive = false;
    }
}
