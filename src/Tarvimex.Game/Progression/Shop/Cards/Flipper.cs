namespace Tarvimex.Game.Progression.Shop.Cards;

/// <summary>Gives a card a back side with the product's description, and turns it over and back.</summary>
public sealed class Flipper : Behaviour
{
    private const float FlipSpeed = 4;

    private readonly ProductCard _card;
    private readonly Label _description = Ui.Paragraph(size: 30).Stretched(18, 70, 18, 40);
    private readonly Node _back;

    public Flipper(ProductCard card)
    {
        _card = card;
        // On the card's corner, where the front's info button stands.
        var turnBack = new RoundButton("back", Theme.Blue, 60) { LiesOver = true }.Named("flipBack").CenteredAt(Anchor.TopRight, -26, -26);
        _back = card.Add(Ui.Layer(Ui.Card(Theme.Sand).Stretched(), _description, turnBack).Hidden());
        card.InfoButton.Clicked += () => Flip(toBack: true, done: null);
        turnBack.Clicked += () => Flip(toBack: false, () => OnForwardFlipped?.Invoke());
    }

    /// <summary>The front is up again. A sale's countdown stood still while it was hidden.</summary>
    public event Action? OnForwardFlipped;

    protected override void OnHidden() => Turn(toBack: false, t: 1);

    private void Flip(bool toBack, Action? done)
    {
        StopAllRoutines();
        _description.Text = _card.Product?.Description ?? "";
        Tween(FlipSpeed, t => Turn(toBack, t), done);
    }

    private void Turn(bool toBack, float t)
    {
        _card.Scale = new Vector2(Math.Abs(MathF.Cos(t * MathF.PI)), 1);
        _back.Active = t > 0.5f == toBack;
        _card.Front.Active = !_back.Active;
    }
}
