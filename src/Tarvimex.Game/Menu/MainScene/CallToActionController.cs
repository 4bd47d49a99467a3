using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Social.Sharing;

namespace Tarvimex.Game.Menu.MainScene;

/// <summary>On some visits, when neither a reward nor a bonus has its place, the letter asks the player to invite a friend.</summary>
public sealed class CallToActionController(MainSceneController main) : Behaviour
{
    private readonly Button _ornithopterButton = main.View.BonusButton;
    private readonly Button _letterButton = main.View.Letter;

    // Those two decide in the first frame.
    protected override void OnStarted() => After(Wait.NextFrame, OfferByChance);

    private void OfferByChance()
    {
        if (_ornithopterButton.Active || _letterButton.Active)
            return;
        if (Application.Current.Platform.Random.NextSingle() >= AdditionalNumbersInfo.Numbers.InviteFriendProbability)
            return;

        _letterButton.Active = true;
        _letterButton.RemoveAllListeners();
        _letterButton.Clicked += ShowInviteFriendWindow;
    }

    private void ShowInviteFriendWindow()
    {
        FriendInvitation.Offer();

        // This takes the letter back, and brings out a bonus that has been waiting for its place.
        main.Letters.CheckForRewards();
    }
}
