using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Player.Registration;

/// <summary>Shows the man and the woman who go with the picked categories, and lets the player take one.</summary>
public sealed class CharacterSelectionSceneController : Behaviour
{
    private const float CandidateX = 360;

    // From the centre up to the title's top, which reaches further than the candidates' feet below.
    private const float Reach = 450;

    // The title and the two candidates under it.
    private readonly Node _stage = Ui.Layer().With(new HeightFit(Reach));

    public Action? BackButtonClickedHandler { get; set; }

    public Action<Sex>? SapionSelectedHandler { get; set; }

    public static Node Build()
    {
        var controller = new CharacterSelectionSceneController();
        controller._stage.Containing(Ui.Text("chooseCharacter", Theme.TitleFont).Outlined().Sized(1200, 90).At(0, 405));
        return Ui.Layer(
            Ui.Backdrop(Art.Get("loginBackground")),
            controller._stage,
            RoundButton.Back().OnClick(() => controller.BackButtonClickedHandler?.Invoke())).With(controller);
    }

    public void Setup(Character male, Character female) => _stage.Containing(Candidate(male, Sex.Male), Candidate(female, Sex.Female));

    // The figure and its name are one button, so a tap on either takes the character.
    private PressButton Candidate(Character character, Sex sex)
    {
        var isRightSide = sex == Sex.Female;
        var sapion = new Sapion().Standing(Anchor.Bottom, 0, 140, 0.8f, mirrored: isRightSide);
        sapion.SetSapion(ItemsInfo.GetDefaultItems(character), character, isRightSideSapion: isRightSide);
        var name = Ui.Text($"characterName{(int)character}", Theme.HeadingFont).Colored(Color.White).Stretched(24, 0, 24, Theme.Lip);
        var halo = Ui.Pill(Theme.Paper.WithAlpha(0.16f)).Sized(580).At(0, 50);

        return new PressButton(halo, sapion, Ui.Card(Theme.Green).AlongBottom(108).Containing(name))
            .Named($"{sex}")
            .Sized(600, 780)
            .At(isRightSide ? CandidateX : -CandidateX, -50)
            .OnClick(() => SapionSelectedHandler?.Invoke(sex));
    }
}
